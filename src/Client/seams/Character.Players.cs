namespace Oriel;

/// <summary>Stand-in: the character members the other players' messages call.</summary>
public partial class Character
{
    public int appearances;

    public void appear() => appearances++;
}
