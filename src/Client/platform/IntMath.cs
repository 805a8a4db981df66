namespace Oriel;

/// <summary>Small integer helpers.</summary>
public static class IntMath
{
    /// <summary>base multiplied exponent times, wrapping at 32 bits; 1 for an exponent below 1.</summary>
    public static int power(int @base, int exponent)
    {
        int r = 1;
        for (int i = 0; i < exponent; i++) r = unchecked(r * @base);
        return r;
    }

    public static int absValue(int n) => n < 0 ? -n : n;
}
