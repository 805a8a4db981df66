namespace Oriel;

// How the own focus treats a monster.
public partial class Monster
{
    /// <summary>Kept as the own monster focus when another character takes the own fight mode.</summary>
    public bool keepFocus;
}
