namespace Oriel;

/// <summary>One concrete item: a bag, box or body entry, a shop or consignment entry, a trade offer or a worn item of another player.</summary>
public class Item
{
    public ItemOption?[]? options;
    public ItemTemplate? template;
    public ObjectVector? detailOptions;
    public int listingId;
    public bool inOffer;
    public int slot;
    public int quantity;
    public int chosenQuantity;
    public long potentialPrice;
    public bool stackMark;
    public int detailByte;
    public int goldPrice;
    public int gemPrice;
    public int detailValue;
    public int specialPrice;
    public int salePrice;
    public sbyte listingState = -1;
    public bool noStack;
    public bool specialCurrency;
    public string? info;
    public string? content;
    public string extraText = "";
    public int compareValue;
    public sbyte listingFlag;
    public int[] previewParts = { -1, -1, -1, -1 };

    /// <summary>The texts of its row in an item list, kept with it.</summary>
    public ItemRowTexts? rowTexts;

    public int[] glowColours =
    {
        Rgb(0, 0, 0), Rgb(0, 0, 0), Rgb(0, 0, 0), Rgb(0, 0, 0),
        Rgb(9, 43, 9), Rgb(9, 43, 9), Rgb(10, 48, 10), Rgb(10, 48, 10),
        Rgb(51, 18, 0), Rgb(51, 17, 0), Rgb(64, 21, 0), Rgb(77, 26, 0),
        Rgb(50, 0, 51), Rgb(60, 0, 51), Rgb(70, 0, 51), Rgb(77, 0, 8),
        Rgb(102, 0, 10), Rgb(51, 68, 0),
    };

    public int[][] gradients =
    {
        new[] { Rgb(0, 72, 255), Rgb(0, 65, 229), Rgb(0, 58, 204), Rgb(0, 51, 179), Rgb(0, 43, 153), Rgb(0, 36, 128) },
        new[] { Rgb(0, 179, 0), Rgb(0, 153, 0), Rgb(0, 128, 0), Rgb(0, 102, 0), Rgb(0, 77, 0), Rgb(0, 51, 0) },
        new[] { Rgb(255, 127, 0), Rgb(229, 115, 0), Rgb(204, 102, 0), Rgb(179, 89, 0), Rgb(153, 76, 0), Rgb(128, 64, 0) },
        new[] { Rgb(206, 0, 255), Rgb(184, 0, 229), Rgb(163, 0, 204), Rgb(143, 0, 179), Rgb(122, 0, 153), Rgb(102, 0, 128) },
        new[] { Rgb(255, 0, 25), Rgb(229, 0, 23), Rgb(204, 0, 20), Rgb(179, 0, 18), Rgb(153, 0, 15), Rgb(128, 0, 13) },
    };

    public int[] gradientSteps = { 2, 1, 1, 1, 1, 1 };

    /// <summary>Small image of the third currency a shop item is priced in.</summary>
    public short specialPriceIcon = -1;
    /// <summary>A blinking "new" mark is drawn on the item.</summary>
    public bool newMark;
    /// <summary>The text a receiving shop sends with the item.</summary>
    public string? shopNote;

    // Kept with their start values; no reader of them is fixed yet.
    public int spareA = -1, spareB, spareC, spareD, spareE, spareF, spareG;
    public object? spareObject;
    public Image? spareImage;

    private static readonly int[] comparedTypes = { 0, 1, 2, 3, 4, 5, 11, 23, 32, 35 };

    private static int Rgb(int r, int g, int b) => (r << 16) | (g << 8) | b;

    public bool hasOption(int id)
    {
        if (options == null) return false;
        foreach (var o in options)
            if (o?.template != null && o.template.id == id) return true;
        return false;
    }

    public int optionValue107()
    {
        if (options == null) return 0;
        foreach (var o in options)
            if (o?.template != null && o.template.id == 107) return o.param;
        return 0;
    }

    public string optionsText() => joinOptions(o => o.optionText());

    private string joinOptions(Func<ItemOption, string> text)
    {
        if (options == null) return "";
        var sb = new System.Text.StringBuilder();
        foreach (var o in options)
            if (o != null) sb.Append(text(o));
        return sb.ToString();
    }

    public void setPreviewParts(int a, int b, int c, int d)
    {
        previewParts[0] = a;
        previewParts[1] = b;
        previewParts[2] = c;
        previewParts[3] = d;
    }

    public bool isCompared()
    {
        if (template == null) return false;
        return Array.IndexOf(comparedTypes, template.type & 0xFF) >= 0;
    }

    public void refreshCompareValue() => compareValue = Panel.compareWithWorn(this);

    /// <summary>The option names without their "+#", joined in option order: the key the equipment sets compare.</summary>
    public string optionKey() => joinOptions(o => o.nameWithoutPlusHash());
}
