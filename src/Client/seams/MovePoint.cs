namespace Oriel;

/// <summary>Stand-in: a map point a character walks to.</summary>
public class MovePoint(int x, int y)
{
    public int x = x, y = y;
}
