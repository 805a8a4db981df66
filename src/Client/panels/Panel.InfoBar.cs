namespace Oriel;

// The information bar at the top of a panel: a picture and up to four lines, chosen by type and tab.
public partial class Panel
{
    public const int INFO_BAR_HEIGHT = 50;

    /// <summary>Used chest slots; the chest messages set it on the main panel.</summary>
    public int chestUsedSlots;

    /// <summary>The combine dialogue's second text, wrapped; null until the combine panel opens.</summary>
    public string[]? combineInfoLines;

    /// <summary>The greeting of every shop; empty until a shop opens.</summary>
    public static string shopGreeting = "";

    private static bool secondPanelOpen => GameCanvas.panel2 is { isShown: true };

    public void paintInfoBar(Graphics g)
    {
        g.setClip(x + 1, 0, width - 2, listY - 2);
        g.setColor(0x987B55);
        g.fillRect(x, 0, width - 2, INFO_BAR_HEIGHT);
        if (type > 25) return;
        Character me = Character.myCharacter;
        switch (type)
        {
            case 0:
                paintMainInfo(g, me);
                break;
            case 1:
                paintAvatar(g, currentTab == lastTab && !secondPanelOpen ? me : me.npcFocus);
                paintShopInfo(g);
                break;
            case 2 when currentTab == 0:
                paintBarPicture(g, 526);
                paintChestInfo(g);
                break;
            case 2 or 22:
                paintAvatar(g, me);
                paintPlayerStatsInfo(g);
                break;
            case 3:
                paintBarPicture(g, 561);
                paintZoneInfo(g);
                break;
            case 4 or 14:
                paintAvatar(g, me);
                paintTaskMapInfo(g);
                break;
            case 5 or 6:
                break;
            case 10:
                paintPartnerInfo(g);
                break;
            case 12 when currentTab == 0:
                paintCombineNpc(g);
                paintCombineInfo(g);
                break;
            case 13 when currentTab == 2 || isSecondPanel:
                paintPartnerInfo(g);
                break;
            case 13:
                paintAvatar(g, me);
                if (isMainPanel) paintTradeHints(g);
                break;
            case 19 or 20:
                paintAvatar(g, me);
                paintAccountInfo(g);
                break;
            case 21:
                paintPupilInfo(g, me);
                break;
            default:
                paintAvatar(g, me);
                paintPlayerInfo(g);
                break;
        }
    }

    private int lastTab => tabLabels.Length - 1;

    private void paintMainInfo(Graphics g, Character me)
    {
        if (currentTab == 3 && mainTabLabels.Length == 5)
        {
            paintClanInfo(g);
            return;
        }
        paintAvatar(g, me);
        switch (currentTab)
        {
            case 0: paintPlayerInfo(g); break;
            case 1: paintPlayerStatsInfo(g); break;
            case 2: paintPlayerPotentialInfo(g); break;
            case 3 or 4: paintAccountInfo(g); break;
        }
    }

    private void paintPupilInfo(Graphics g, Character me)
    {
        paintAvatar(g, currentTab == 3 ? me : Character.myPupil);
        switch (currentTab)
        {
            case 0: paintPupilPowerInfo(g); break;
            case 1: paintPupilPotentialInfo(g); break;
            case 2: paintPupilStatusInfo(g); break;
            case 3: paintPlayerStatsInfo(g); break;
        }
    }

    private void paintPartnerInfo(Graphics g)
    {
        if (partner == null) return;
        paintAvatar(g, partner);
        paintCharacterInfo(g, partner);
    }

    /// <summary>The last of the map's characters of the combining template, else the default picture.</summary>
    private void paintCombineNpc(Graphics g)
    {
        var scene = MapScene.current;
        int picture = 1410;
        for (int i = scene.npcsInMap.size() - 1; i >= 0; i--)
        {
            if (scene.npcsInMap.elementAt(i) is Npc { npcTemplate: { } t } npc && t.templateId == effectNpcId)
            {
                picture = npc.avatarId;
                break;
            }
        }
        paintBarPicture(g, picture);
    }

    /// <summary>A picture with its bottom centre at the bar's picture place; nothing for -1.</summary>
    private void paintBarPicture(Graphics g, int id)
    {
        if (id != -1) SmallImage.drawSmallImage(g, id, x + 25, INFO_BAR_HEIGHT, 0, SharedConstants.ANCHOR_BOTTOM_CENTER);
    }

    private void paintAvatar(Graphics g, Character? c) => paintBarPicture(g, c?.avatarId ?? -1);

    private static void paintAvatarAt(Graphics g, Character? c, int cx, int bottom)
    {
        if (c == null || c.avatarId == -1) return;
        SmallImage.drawSmallImage(g, c.avatarId, cx, bottom, 0, SharedConstants.ANCHOR_BOTTOM_CENTER);
    }

    /// <summary>A yellow line shadowed in grey.</summary>
    private static void drawYellowLine(Graphics g, string text, int x, int y) =>
        BitmapFont.fontRegularYellow.drawStringShadow(g, text, x, y, BitmapFont.ALIGN_LEFT, BitmapFont.fontRegularGrey);

    /// <summary>A bold white line shadowed in brown.</summary>
    private static void drawTitleLine(Graphics g, string text, int x, int y) =>
        BitmapFont.fontBoldWhite.drawStringShadow(g, text, x, y, BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);

    /// <summary>The centre of the bar's text column, and the same centre with its one-pixel shake.</summary>
    private int infoCentre => x + (width - 50) / 2 + 45;

    private int shakenInfoCentre => infoCentre + (GameCanvas.gameTick % 20 < 11 ? 0 : GameCanvas.gameTick % 4 / 2);
}
