namespace Oriel;

/// <summary>Stand-in: the character members the scene widgets read.</summary>
public partial class Character
{
    public void paintEmblemAt(Graphics g, int x, int y, short[] frames) { }
    public void paintCharacterAt(Graphics g, int x, int y, short[]? frames) { }
}
