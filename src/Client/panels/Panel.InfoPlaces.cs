/*
 * Paints the bar's lines for places and dealings, building most strings afresh at each call
 * instead of caching them as the character lines are. The methods read Character.myCharacter,
 * MapScene.current or the panel's own fields and change none of them. Where data may be missing
 * they draw a substitute text or nothing. The shop view has the most paths: it hands over to
 * paintPlayerInfo, greets while no row is selected, or shows the selected item's name and power
 * requirement, taking its page number from serverPageText.
 */
namespace Oriel;

// The information bar's lines about a clan, the account, a shop, the chest, the zone, the task's map, a trade, a combine.
public partial class Panel
{
    public void paintClanInfo(Graphics g)
    {
        Character me = Character.myCharacter;
        if (me.clan is not Clan own)
        {
            paintAvatarAt(g, me, 25, INFO_BAR_HEIGHT);
            // The text is centred in the space right of the 50 pixels kept for the avatar: a
            // listWidth of 170 gives 60 + 50 = 110, halfway between 50 and 170.
            BitmapFont.fontBoldWhite.drawString(g, "Chưa vào bang", (listWidth - 50) / 2 + 50, 20, BitmapFont.ALIGN_CENTER);
            return;
        }
        Clan clan = own;
        if (clanMembersMode)
        {
            // Another clan is shown only in members mode, and the player's own stands in when none
            // is being viewed. A player without a clan has already left above, even if viewedClan
            // is set.
            clan = viewedClan ?? own;
            paintAvatarAt(g, me, 25, INFO_BAR_HEIGHT + 1);
            drawTitleLine(g, clan.name, 60, 4);
            drawYellowLine(g, "Thành viên" + ": " + clan.memberCount + "/" + clan.maxMembers, 60, 16);
            drawYellowLine(g, "Bang chủ" + ": " + clan.leaderName, 60, 27);
        }
        else
        {
            paintAvatarAt(g, me, 25, INFO_BAR_HEIGHT);
            drawTitleLine(g, clan.name, 60, 4);
            drawYellowLine(g, "Điểm thành tích" + ": " + clan.pointsText, 60, 16);
            drawYellowLine(g, "Capsule bang" + ": " + clan.capsules, 60, 27);
            drawYellowLine(g, "Cấp" + ": " + clan.level, 60, 38);
        }
        ScrollingLine.paint(g, clan.slogan, 60, 38, listWidth - 70, rowHeight, BitmapFont.fontRegularYellow);
    }

    public void paintAccountInfo(Graphics g)
    {
        drawTitleLine(g, TextResources.text74 + " " + GameMidlet.version, 60, 4);
        drawYellowLine(g, "Nhân vật" + ": " + Character.myCharacter.name, 60, 16);
        drawYellowLine(g, "Máy chủ" + ": " + LoginMenuScreen.selectedServerName(), 60, 27);
        // A missing login screen and a missing text both become an empty string, so both read as
        // an unregistered account below.
        string account = GameCanvas.loginScreen?.accountField.text ?? "";
        drawYellowLine(g, "Tài khoản: " + (account.Length == 0 ? "Chưa đăng ký" : account), 60, 39);
    }

    /// <summary>
    /// Pages are stored from 0 and shown from 1: a stored page 2 with a count of 5 reads "Trang
    /// 3/5".
    /// </summary>
    private string serverPageText =>
        "Trang" + " " + (pageOfTab(serverPage) + 1) + "/" + pageOfTab(serverPageCount);

    /// <summary>
    /// A tab without an entry counts as 0 instead of indexing past the table.
    /// </summary>
    private int pageOfTab(int[] pages) => onTabOf(pages) ? pages[currentTab] : 0;

    public void paintShopInfo(Graphics g)
    {
        // On the last tab, while no second panel is open, the bar describes the player and not the
        // goods.
        if (currentTab == lastTab && !secondPanelOpen)
        {
            paintPlayerInfo(g);
            return;
        }
        BitmapFont white = BitmapFont.fontRegularWhite;
        if (selected < 0)
        {
            // The paged kind moves both greeting lines up by 9 pixels, from 14 and 26 to 5 and 17,
            // to make room for the page number at 29.
            bool paged = shopKind == 2;
            white.drawString(g, "Xin chào!", x + 60, paged ? 5 : 14, BitmapFont.ALIGN_LEFT);
            white.drawString(g, shopGreeting, x + 60, paged ? 17 : 26, BitmapFont.ALIGN_LEFT);
            if (paged) white.drawString(g, serverPageText, x + 60, 29, BitmapFont.ALIGN_LEFT);
            return;
        }
        Character me = Character.myCharacter;
        // Missing lists, a tab without a list, a row past its end, an empty slot or an item
        // without a template all leave the bar blank. Only the upper bound of selected is tested,
        // because negative values returned above.
        if (me.shopItems is not { } lists || !onTabOf(lists) || lists[currentTab] is not { } rows
            || selected >= rows.Length || rows[selected]?.template is not ItemTemplate item)
            return;
        if (isMainPanel && currentTab <= 3 && shopKind == 2)
            BitmapFont.fontBoldWhite.drawString(g, serverPageText, x + 55, 4, BitmapFont.ALIGN_LEFT);
        BitmapFont.fontBoldWhite.drawString(g, item.name, x + 55, 24, BitmapFont.ALIGN_LEFT);
        // Power equal to the requirement is enough and shows green; anything less shows yellow.
        BitmapFont need = me.power < item.requirement ? BitmapFont.fontRegularYellow : BitmapFont.fontRegularGreen;
        need.drawString(g, "Sức mạnh yêu cầu" + " " + CommonUtil.formatPower(item.requirement), x + 55, 35, BitmapFont.ALIGN_LEFT);
    }

    public void paintChestInfo(Graphics g)
    {
        BitmapFont.fontBoldWhite.drawString(g, "Rương đồ", 60, 4, BitmapFont.ALIGN_LEFT);
        // A chest that has not been set counts as 0 slots.
        int slots = Character.myCharacter.box?.Length ?? 0;
        BitmapFont.fontRegularYellow.drawString(g, "Đã dùng" + ": " + chestUsedSlots + "/" + slots + " " + "ô", 60, 16,
            BitmapFont.ALIGN_LEFT);
    }

    public void paintZoneInfo(Graphics g)
    {
        var scene = MapScene.current;
        drawTitleLine(g, "Khu vực" + " " + scene.zoneId, 60, 4);
        drawYellowLine(g, scene.mapName, 60, 16);
        BitmapFont.fontBoldWhite.drawString(g, scene.zoneId.ToString(), 25, 27, BitmapFont.ALIGN_CENTER);
    }

    public void paintTaskMapInfo(Graphics g)
    {
        var scene = MapScene.current;
        string[] planets = TextResources.text104;
        int planet = scene.planetId;
        // A planet outside the name table paints an empty string, so the other lines keep their
        // rows.
        BitmapFont.fontBoldWhite.drawString(g, planet >= 0 && planet < planets.Length ? planets[planet] : "", 60, 4,
            BitmapFont.ALIGN_LEFT);
        string map = scene.mapName;
        // On maps 135 to 138 the zone number is shown as a floor after the map's name: zone 3 adds
        // " tầng3".
        if (scene.mapId is >= 135 and <= 138) map += " " + "tầng" + scene.zoneId;
        BitmapFont.fontRegularYellow.drawString(g, map, 60, 16, BitmapFont.ALIGN_LEFT);
        BitmapFont.fontBoldWhite.drawString(g, "Địa điểm nhiệm vụ" + ": ", 60, 27, BitmapFont.ALIGN_LEFT);
        int task = GameScreen.taskMapId();
        // A task map id outside the name table, such as a negative one, is shown as "Bất kì",
        // meaning any place.
        string place = task >= 0 && task < scene.mapNames.Length ? scene.mapNames[task] : "Bất kì";
        BitmapFont.fontRegularYellow.drawString(g, place, 60, 38, BitmapFont.ALIGN_LEFT);
    }

    public void paintTradeHints(Graphics g)
    {
        drawYellowLine(g, "Chọn vật phẩm", 60, 4);
        drawYellowLine(g, "Khóa giao dịch", 60, 16);
        drawYellowLine(g, "Chờ đối thủ khóa", 60, 27);
        drawYellowLine(g, "Nhất nút 'Xong'", 60, 38);
    }

    public void paintCombineInfo(Graphics g)
    {
        // Without lines nothing is drawn. Otherwise line i sits at 5 + 14 * i, so the first three
        // are at 5, 19 and 33.
        if (combineInfoLines is not { } lines) return;
        for (int i = 0; i < lines.Length; i++)
            BitmapFont.fontRegularWhite.drawString(g, lines[i], infoCentre, 5 + 14 * i, BitmapFont.ALIGN_CENTER);
    }
}
