namespace Oriel;

/// <summary>A pseudo-random generator with default seeding. Safe to share between threads.</summary>
public class RandomSource
{
    private readonly Random random = new();
    private readonly object gate = new();

    /// <summary>A value in [0, n); 0 when n is 1 or less.</summary>
    public int nextInt(int n)
    {
        if (n <= 1) return 0;
        lock (gate) return random.Next(n);
    }

    /// <summary>A value in [0, 2,147,483,647).</summary>
    public int nextInt()
    {
        lock (gate) return random.Next();
    }
}
