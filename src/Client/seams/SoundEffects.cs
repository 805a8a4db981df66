namespace Oriel;

/// <summary>Stand-in for the shared sound effects.</summary>
public class SoundEffects
{
    private static SoundEffects? shared;

    public static SoundEffects instance => shared ??= new SoundEffects();

    public void playMenuSound() { }
    public void playClickSound() => clicks++;

    /// <summary>Clicks asked for so far.</summary>
    public int clicks;
    public void playPopupSound() { }
}
