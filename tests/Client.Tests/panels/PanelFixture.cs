namespace Oriel.Tests;

/// <summary>
/// A world with a main panel and an own character wearing five items (types 0 to 4) over a bag of 30 slots, slot i
/// holding a single item of template 12 with bag index i; the requests are read back as whole frames.
/// </summary>
internal sealed class PanelFixture
{
    public readonly WorldFixture world;
    public readonly Panel panel;
    public readonly Character me = Character.myCharacter;
    public static readonly ItemTemplate Plain = new(12, 6, 0, "Đậu", "", 1, 0, 500, -1, false);

    private PanelFixture(WorldFixture world)
    {
        this.world = world;
        world.net.game.connected = true;
        GameScreen.instance.itemOptionTemplates = [.. Enumerable.Range(0, 110).Select(i => new ItemOptionTemplate { id = i, name = "o" + i + " +#" })];
        me.bodyItems = [.. Enumerable.Range(0, 5).Select(i => (Item?)new Item { template = new ItemTemplate((short)(100 + i), (sbyte)i, 0, "b" + i, "", 1, 0, 0, -1, false), slot = i })];
        me.bag = [.. Enumerable.Range(0, 30).Select(i => (Item?)new Item { template = Plain, slot = i, quantity = 1 })];
        panel = GameCanvas.panel = new Panel { isShown = true };
        GameScreen.showIds = true;
        AutoAssistant.setOneList.Clear();
        AutoAssistant.setTwoList.Clear();
        AutoAssistant.autoItemList.Clear();
        AutoAssistant.innerPowerWanted = null;
        AutoAssistant.hpTarget = 0;
    }

    public static void Run(Action<PanelFixture> body, int width = 512) =>
        DialogMessageTests.InWorld(w => body(new PanelFixture(w)), width);

    /// <summary>Selects the row of a bag-list position: the row after the page row, on its page.</summary>
    public void SelectPosition(int position)
    {
        panel.currentPage = position / 20;
        panel.selected = position % 20 + 1;
    }

    public static ItemOption Option(int id, int value) => new(id, value);

    /// <summary>The frames sent so far, before key-stream encoding, as hex.</summary>
    public IReadOnlyList<string> Frames() => [.. world.net.game.Sent.Select(Frame)];

    public static string Frame(OutgoingMessage m)
    {
        byte[] buf = [];
        int n = Oriel.Frames.build(m, new KeyStream(), ref buf);
        return Bytes.ToHex(buf.AsSpan(0, n));
    }

    /// <summary>The text of the message box on screen, or null.</summary>
    public static string? Shown() => GameCanvas.currentDialog is MessageDialog box ? string.Join(" ", box.lines) : null;

    public void Submit(string text)
    {
        panel.prompt!.textField.setText(text);
        panel.onChatSubmitted(text, "");
    }
}
