namespace Oriel;

/// <summary>Stand-in: the flag of a character as the screen shows it.</summary>
public partial class GameScreen
{
    public readonly List<(int charId, int flag)> flagsSet = new();

    public void setCharacterFlag(int charId, int flag) => flagsSet.Add((charId, flag));
}
