namespace Oriel;

/// <summary>Stand-in: the panel's current entry and its number prompt.</summary>
public partial class Panel
{
    public Item? currentItem;
    public readonly List<(string title, string hint)> numberPrompts = new();

    public void openNumberPrompt(string title, string hint) => numberPrompts.Add((title, hint));
}
