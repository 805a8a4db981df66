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

    private bool rowShown(int y) => y - scrollY >= listY - 24 && y - scrollY <= listY + listHeight;

    public void paintZoneList(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        int[] levels = GameScreen.zoneLevels;
        for (int i = 0; i < levels.Length; i++)
        {
            int y = listY + 24 * i;
            if (!rowShown(y)) continue;
            g.setColor(i == selected ? 0xF9FF4A : 0xE7DFD2);
            g.fillRect(listX + 36, y, listWidth - 36, 23);
            g.setColor(statusColour(levels[i]));
            g.fillRect(listX, y, 34, 23);
            int zone = at(GameScreen.zoneIds, i, -1);
            if (zone != -1)
            {
                BitmapFont number = levels[i] == 1 ? BitmapFont.fontRegularGrey : BitmapFont.fontRegularYellow;
                number.drawString(g, zone.ToString(), listX + 17, y + 6, BitmapFont.ALIGN_CENTER);
                BitmapFont.fontRegularGreen2.drawString(g, at(GameScreen.zonePlayers, i, 0) + "/" + at(GameScreen.zoneMaxPlayers, i, 0),
                    listX + 41, y + 6, BitmapFont.ALIGN_LEFT);
            }
            string first = i < GameScreen.zoneTop1Names.Length ? GameScreen.zoneTop1Names[i] : "";
            if (first.Length > 0)
            {
                string second = i < GameScreen.zoneTop2Names.Length ? GameScreen.zoneTop2Names[i] : "";
                BitmapFont.fontRegularGrey.drawString(g, first + "(Top " + at(GameScreen.zoneTop1Ranks, i, 0) + ")",
                    listX + listWidth - 2, y + 1, BitmapFont.ALIGN_RIGHT);
                BitmapFont.fontRegularGrey.drawString(g, second + "(Top " + at(GameScreen.zoneTop2Ranks, i, 0) + ")",
                    listX + listWidth - 2, y + 11, BitmapFont.ALIGN_RIGHT);
            }
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    private static int at(int[] values, int i, int missing) => i < values.Length ? values[i] : missing;

    public void paintMapChoice(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        for (int i = 0; i < mapChoiceNames.Length; i++)
        {
            int y = listY + 24 * i;
            if (!rowShown(y)) continue;
            g.setColor(i == selected ? 0xF9FF4A : 0xE7DFD2);
            g.fillRect(listX, y, listWidth, 23);
            BitmapFont.fontBoldBlue.drawString(g, mapChoiceNames[i], 5, y + 1, BitmapFont.ALIGN_LEFT);
            string detail = i < mapChoiceDetails.Length ? mapChoiceDetails[i] : "";
            BitmapFont.fontRegularGrey.drawString(g, detail, 5, y + 11, BitmapFont.ALIGN_LEFT);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    /// <summary>Remembers the row and slides out; the request goes when the panel has gone.</summary>
    public void selectZoneEntry()
    {
        if (selected == -1) return;
        Log.logInfo("FIRE ZONE");
        pendingZoneChange = true;
        hidePanel();
    }
}
