namespace Oriel.Tests;

/// <summary>The menu a panel's row opens when it is chosen, as its select handler builds it (on the client's thread).</summary>
internal static class RowMenus
{
    public static List<Command> Open(Panel p, int selected)
    {
        GameCanvas.menu.showing = false;
        (p.currentPage, p.selected) = (0, selected);
        Panel.selectHandlers[p.type == Panel.TYPE_BODY ? Panel.TYPE_BOX : p.type]!(p);
        ObjectVector entries = GameCanvas.menu.commands!;
        return Enumerable.Range(0, entries.size()).Select(i => (Command)entries.elementAt(i)!).ToList();
    }
}
