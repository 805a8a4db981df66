namespace Oriel;

// What the own character's death and special information messages keep.
public partial class Character
{
    /// <summary>From the death message until the revival.</summary>
    public bool isDead;
    public string[][] specialTabNames = Array.Empty<string[]>();
    public short[][] specialTabIds = Array.Empty<short[]>();
}
