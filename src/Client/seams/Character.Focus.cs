namespace Oriel;

/// <summary>Stand-in members of the character that the focus and the death read: running attacks and charges.</summary>
public partial class Character
{
    public object? skillPaint, skillEffect;
    /// <summary>The value the focused-player request carries, set by the command that offers it.</summary>
    public int infoKey;
}
