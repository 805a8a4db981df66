namespace Oriel;

/// <summary>Stand-in member of the character: the standing frames of the body-frame table (head, legs, body anchors).</summary>
public partial class Character
{
    public static readonly int[,,] frameTable =
    {
        { { 0, -13, 34 }, { 1, -8, 10 }, { 1, -9, 16 }, { 1, -9, 45 } },
        { { 0, -13, 35 }, { 1, -8, 10 }, { 1, -9, 17 }, { 1, -9, 46 } },
    };
}
