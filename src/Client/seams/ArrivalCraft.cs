namespace Oriel;

/// <summary>Stand-in for the craft a character arrives or leaves in; notes the own starts and keeps the crafts made.</summary>
public class ArrivalCraft
{
    public static int starts;
    public static readonly ObjectVector crafts = new();

    public int x, y, headPart, facing, mode, craftType, riderId = -1;
    public bool isOwn;

    public ArrivalCraft(int x, int y, int headPart, int facing, int mode, bool isOwn, int craftType) =>
        (this.x, this.y, this.headPart, this.facing, this.mode, this.isOwn, this.craftType) = (x, y, headPart, facing, mode, isOwn, craftType);

    public static void addCraft(ArrivalCraft c) => crafts.addElement(c);

    public static void start(int x, int y, int head, int dir, int race) => starts++;
}
