namespace Oriel;

// The zone list (type 3) and the map-choice list (type 14): both end in a change of place once the panel has gone.
public partial class Panel
{
    public string[] mapChoiceNames = Array.Empty<string>();
    public string[] mapChoiceDetails = Array.Empty<string>();

    public void openZoneList()
    {
        type = TYPE_ZONE;
        setupPanel(0);
        sizeZoneList();
        slideTarget = slideOffset = 0;
    }

    public void openMapChoice()
    {
        type = TYPE_MAP_CHOICE;
        setupPanel(0);
        sizeMapChoiceList();
        slideTarget = slideOffset = 0;
    }

    /// <summary>The scroll limit may be negative: a short list keeps its rows at the top.</summary>
    public void sizeMapChoiceList()
    {
        rowHeight = 24;
        rowCount = mapChoiceNames.Length;
        scrollTargetY = scrollY = 0;
        maxScroll = rowCount * 24 - listHeight;
        selected = noSelection;
    }

    /// <summary>The colour cell of a zone status; a status outside the table takes its nearest entry.</summary>
    public int statusColour(int status) => statusColours[Math.Clamp(status, 0, statusColours.Length - 1)];

    public void paintZoneList(Graphics g) =>
        paintVisibleRows(g, GameScreen.zoneLevels.Length, static (p, g, i, y) => p.paintZoneRow(g, i, y));

    private void paintZoneRow(Graphics g, int i, int y)
    {
        int level = GameScreen.zoneLevels[i];
        g.setColor(i == selected ? ChosenColour : TextCellColour);
        g.fillRect(listX + 36, y, listWidth - 36, 23);
        g.setColor(statusColour(level));
        g.fillRect(listX, y, 34, 23);
        string[] texts = zoneRowTexts(i);
        if (at(GameScreen.zoneIds, i, -1) != -1)
        {
            BitmapFont number = level == 1 ? BitmapFont.fontRegularGrey : BitmapFont.fontRegularYellow;
            number.drawString(g, texts[0], listX + 17, y + 6, BitmapFont.ALIGN_CENTER);
            BitmapFont.fontRegularGreen2.drawString(g, texts[1], listX + 41, y + 6, BitmapFont.ALIGN_LEFT);
        }
        if (texts[2].Length == 0) return;
        BitmapFont.fontRegularGrey.drawString(g, texts[2], listX + listWidth - 2, y + 1, BitmapFont.ALIGN_RIGHT);
        BitmapFont.fontRegularGrey.drawString(g, texts[3], listX + listWidth - 2, y + 11, BitmapFont.ALIGN_RIGHT);
    }

    // The texts of each zone row (number, load, the two ranked names), made again once a zone-list message has
    // replaced the arrays; a row without ranked names has an empty third text.
    private (int[], int[], int[], string[], int[], string[], int[]) zoneTextsFor;
    private string[]?[] zoneTexts = [];

    private string[] zoneRowTexts(int i)
    {
        var source = (GameScreen.zoneIds, GameScreen.zonePlayers, GameScreen.zoneMaxPlayers, GameScreen.zoneTop1Names,
            GameScreen.zoneTop1Ranks, GameScreen.zoneTop2Names, GameScreen.zoneTop2Ranks);
        if (!source.Equals(zoneTextsFor) || zoneTexts.Length <= i)
        {
            zoneTextsFor = source;
            zoneTexts = new string[Math.Max(i + 1, GameScreen.zoneLevels.Length)][];
        }
        if (zoneTexts[i] is { } texts) return texts;
        string first = i < GameScreen.zoneTop1Names.Length ? GameScreen.zoneTop1Names[i] : "";
        string second = i < GameScreen.zoneTop2Names.Length ? GameScreen.zoneTop2Names[i] : "";
        return zoneTexts[i] =
        [
            at(GameScreen.zoneIds, i, -1).ToString(),
            at(GameScreen.zonePlayers, i, 0) + "/" + at(GameScreen.zoneMaxPlayers, i, 0),
            first.Length == 0 ? "" : first + "(Top " + at(GameScreen.zoneTop1Ranks, i, 0) + ")",
            second + "(Top " + at(GameScreen.zoneTop2Ranks, i, 0) + ")",
        ];
    }

    private static int at(int[] values, int i, int missing) => i < values.Length ? values[i] : missing;

    public void paintMapChoice(Graphics g) =>
        paintVisibleRows(g, mapChoiceNames.Length, static (p, g, i, y) => p.paintMapChoiceRow(g, i, y));

    private void paintMapChoiceRow(Graphics g, int i, int y)
    {
        g.setColor(i == selected ? ChosenColour : TextCellColour);
        g.fillRect(listX, y, listWidth, 23);
        BitmapFont.fontBoldBlue.drawString(g, mapChoiceNames[i], 5, y + 1, BitmapFont.ALIGN_LEFT);
        string detail = i < mapChoiceDetails.Length ? mapChoiceDetails[i] : "";
        BitmapFont.fontRegularGrey.drawString(g, detail, 5, y + 11, BitmapFont.ALIGN_LEFT);
    }

    /// <summary>The row's zone number is the zone the player is in.</summary>
    private static bool isCurrentZoneRow(int row) => at(GameScreen.zoneIds, row, -1) == MapScene.current.zoneId;

    /// <summary>Remembers the row and slides out; the request goes when the panel has gone.</summary>
    public void selectZoneEntry()
    {
        if (selected == -1) return;
        Log.logInfo("FIRE ZONE");
        pendingZoneChange = true;
        hidePanel();
    }
}
