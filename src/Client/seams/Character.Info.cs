namespace Oriel;

/// <summary>Stand-in: the value the focused-player request carries, set by the command that offers it.</summary>
public partial class Character
{
    public int infoKey;
}
