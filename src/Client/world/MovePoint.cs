namespace Oriel;

/// <summary>A map point a character walks to, with the kind and direction of a server step.</summary>
public class MovePoint(int x, int y)
{
    public int x = x, y = y;
    public int kind, direction;

    public MovePoint(int x, int y, int kind, int direction) : this(x, y)
    {
        this.kind = kind;
        this.direction = direction;
    }
}
