namespace Oriel;

/// <summary>Stand-in: the picture challenge's creature flags.</summary>
public static class CaptchaCreature
{
    public static bool diving, leaveNow;
}
