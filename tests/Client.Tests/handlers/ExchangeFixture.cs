using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>A fresh world with a panel and a few item templates, for the stats, shop, trade and combine messages.</summary>
internal static class ExchangeFixture
{
    public const short Shirt = 1, Trousers = 2, Beans = 6, Stone = 14, Ring = 20, Vest = 21, Unknown = 99;

    /// <summary>Runs <paramref name="body"/> on a canvas <paramref name="width"/> wide, everything it writes put back after.</summary>
    public static void InExchange(Action<Panel, WorldFixture> body, int width = 512) => DialogMessageTests.InWorld(w =>
    {
        Reset();
        ItemTemplates.register(new ItemTemplate(Shirt, 0, 0, "Áo", "", 1, 0, 101, 71, false));
        ItemTemplates.register(new ItemTemplate(Trousers, 1, 0, "Quần", "", 1, 0, 102, 72, false));
        ItemTemplates.register(new ItemTemplate(Beans, 6, 0, "Đậu", "", 1, 0, 106, 0, false));
        ItemTemplates.register(new ItemTemplate(Stone, 14, 0, "Đá", "", 1, 0, 114, 0, false));
        ItemTemplates.register(new ItemTemplate(Ring, 4, 0, "Nhẫn", "", 1, 0, 120, 0, false));
        ItemTemplates.register(new ItemTemplate(Vest, 0, 0, "Giáp", "", 1, 0, 121, 75, false));
        var panel = GameCanvas.panel = new Panel();
        try { body(panel, w); }
        finally { Reset(); }
    }, width);

    private static void Reset()
    {
        ItemTemplates.clear();
        MapScene.current = new MapScene();
        GameScreen.beanCount = 0;
        GameCanvas.panel = GameCanvas.panel2 = null;
        WaitIndicator.hide();
    }

    public static IncomingMessage Msg(int command, byte[] payload) => new(command, RecordStore.toSigned(payload));

    /// <summary>Handles one message as the client does and returns it, so its reader tells what was left.</summary>
    public static IncomingMessage Deliver(int command, byte[] payload)
    {
        IncomingMessage m = Msg(command, payload);
        MessageController.instance().onMessage(m);
        return m;
    }

    public static Item?[] Items(params short[] templates) =>
        templates.Select(t => t < 0 ? null : new Item { template = ItemTemplates.find(t) }).ToArray();

    public static ItemEntry Entry(int template, int quantity = 1, params (int id, int param)[] options) =>
        new(template, quantity, "i" + template, "c" + template, options.Length == 0 ? null : options);
}
