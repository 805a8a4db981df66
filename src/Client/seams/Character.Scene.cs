namespace Oriel;

/// <summary>Stand-in: the character members the scene widgets read.</summary>
public partial class Character
{
    public int typeNumber;
    public long lastDamage, lastKiLoss;
    public int damageCount;

    public void takeDamage(long hp, long ki, bool a, bool b) { lastDamage = hp; lastKiLoss = ki; damageCount++; }
    public void paintEmblemAt(Graphics g, int x, int y, short[] frames) { }
    public void paintCharacterAt(Graphics g, int x, int y, short[]? frames) { }
    public bool needsSmallImage(int id) => false;
}
