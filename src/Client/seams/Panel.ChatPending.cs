/*
 * Records each number prompt as a title and hint pair, in call order.
 */
namespace Oriel;

/// <summary>Stand-in: the panel's number prompt.</summary>
public partial class Panel
{
    public readonly List<(string title, string hint)> numberPrompts = new();

    public void openNumberPrompt(string title, string hint) => numberPrompts.Add((title, hint));
}
