namespace Oriel.Tests;

/// <summary>Reads the canvas menu's entries and runs one of them through the panel, as the menu does on a choice.</summary>
internal static class MenuKit
{
    public static string[] MenuCaptions() =>
        [.. Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => ((Command)GameCanvas.menu.commands.elementAt(i)!).caption!)];

    /// <summary>The menu's entries as "caption/action", in order; none while no menu was opened.</summary>
    public static string[] MenuEntries() => GameCanvas.menu.commands is not { } menu ? [] :
        [.. Enumerable.Range(0, menu.size()).Select(i => ((Command)menu.elementAt(i)!).caption + "/" + ((Command)menu.elementAt(i)!).action)];

    public static void RunMenuEntry(Panel p, string caption)
    {
        for (int i = 0; i < GameCanvas.menu.commands!.size(); i++)
            if (GameCanvas.menu.commands.elementAt(i) is Command c && c.caption == caption) p.perform(c.action, c.argument);
    }
}
