namespace Oriel;

/// <summary>Stand-in: the character members the scene widgets read.</summary>
public partial class Character
{
    private static Character? mine;
    public static bool inputLocked;

    public int x, y, status, typeNumber;
    public object? clan;
    public Item?[]? bodyItems;
    public long lastDamage, lastKiLoss;
    public int damageCount;

    public static Character me() => mine ??= new Character();
    public static void setMe(Character? c) => mine = c;

    public void takeDamage(long hp, long ki, bool a, bool b) { lastDamage = hp; lastKiLoss = ki; damageCount++; }
    public void paintEmblemAt(Graphics g, int x, int y, short[] frames) { }
    public void paintCharacterAt(Graphics g, int x, int y, short[]? frames) { }
    public bool needsSmallImage(int id) => false;
}
