namespace Oriel;

/// <summary>Stand-in: the in-world screen's questions about a trade, a challenge and a pair of server values.</summary>
public partial class GameScreen
{
    public readonly List<int> tradesAsked = new();
    public readonly List<(int id, int unused, string text, sbyte kind)> challengesAsked = new();
    public readonly List<(string text, int first, int second)> pairsAsked = new();

    public void askTrade(int id) => tradesAsked.Add(id);

    public void askChallenge(int id, int unused, string text, sbyte kind) => challengesAsked.Add((id, unused, text, kind));

    public void askYesNoPair(string text, int first, int second) => pairsAsked.Add((text, first, second));
}
