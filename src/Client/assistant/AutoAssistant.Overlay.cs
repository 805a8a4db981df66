/*
 * Paints the assistant's state over the game world and turns the configured background text into a
 * colour. paintOverlay is the entry: it reads the switches held in the class's static fields and
 * calls one private painter per section, each with its own fixed screen position. Painting also
 * changes state: endScans can switch the zone scans off, and paintPlayerList refills playerRows.
 * Values are formatted through CachedText fields, one per figure or row, with static lambdas that
 * take all their input as arguments.
 */
using System.Globalization;
using Oriel.Engine;

namespace Oriel;

/// <summary>The information the assistant paints over the world, and the flat background colour.</summary>
public partial class AutoAssistant
{
    private const int BossNoticeColour = 0x298861, PlayerRowColour = 0xBFBFB5;
    private const int PlayerRowsShown = 10;

    private static readonly CachedText hpText = new(), mpText = new(), starsText = new(), targetStarsText = new(),
        gemsText = new(), goldText = new();
    /// <summary>
    /// First index: 0 for the player's block, 1 for the pupil's, since both can be painted in one
    /// pass with different values. Second index: power, potential, damage, HP, MP, the order
    /// paintFigures uses.
    /// </summary>
    private static readonly CachedText[][] figureTexts = [[new(), new(), new(), new(), new()], [new(), new(), new(), new(), new()]];
    private static readonly List<CachedText> bossRowTexts = new(), playerRowTexts = new();

    /// <summary>The overlay, in screen space: switches, figures, bosses, upgrade and money, the zone's players.</summary>
    public static void paintOverlay(Graphics g)
    {
        int w = GameCanvas.width, h = GameCanvas.height;
        Character me = Character.myCharacter;
        paintSwitchLines(g, h / 3);
        BitmapFont.fontRegularYellow.drawString(g, hpText.Of(me.hp, NumberText.formatThousands), 85, 5, BitmapFont.ALIGN_LEFT);
        BitmapFont.fontRegularYellow.drawString(g, mpText.Of(me.mp, NumberText.formatThousands), 85, 17, BitmapFont.ALIGN_LEFT);
        // This block describes the player's own character and gets the maximum HP and MP, as the
        // current ones are already drawn at the top; the pupil's block gets current values.
        if (masterInfoShown) paintFigures(g, "Sư Phụ:", me, 10, h, me.maxHp, me.maxMp, figureTexts[0]);
        if (pupilInfoShown)
        {
            Character pupil = Character.myPupil;
            // The pupil's block moves right only when the player's block is there too: at width
            // 400 it starts at x 110, otherwise at 10.
            paintFigures(g, "Đệ Tử:", pupil, masterInfoShown ? w / 4 + 10 : 10, h, pupil.hp, pupil.mp, figureTexts[1]);
        }
        if (bossNoticesShown) paintBossNotices(g, w);
        if (bossListShown) paintBossList(g, w / 2);
        // Called under no display switch, so a running scan can still be ended while the boss list
        // is hidden.
        endScans();
        if (upgradeOn) paintUpgrade(g, w / 2);
        if (upgradeOn || luckyDrawOn) paintMoney(g, me, w / 2);
        if (playerListShown) paintPlayerList(g, me, w);
        if (bossHighlight) paintBossLines(g, me);
    }

    /// <summary>"BOSS" for a boss; otherwise the race's two letters, empty for an unknown race.</summary>
    public static string raceTag(Character c) => isBoss(c) ? "BOSS" : c.race switch
    {
        0 => "TD",
        1 => "VE",
        2 => "KO",
        _ => "",
    };

    /// <summary>The flat background: the three fractions of <see cref="backgroundColourText"/>, alpha 1; null when the
    /// text does not give three numbers.</summary>
    public static Color? backgroundColour()
    {
        // Splits at each single blank, so "0.2  0.4 0.6" with two blanks yields an empty second
        // part and the result is null. Parts after the third are ignored, and the numbers are not
        // checked against a range.
        string[] parts = backgroundColourText.Split(' ');
        if (parts.Length < 3) return null;
        var c = new float[3];
        // The invariant culture keeps "0.5" readable on systems whose decimal sign is a comma.
        for (int i = 0; i < 3; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out c[i])) return null;
        return new Color(c[0], c[1], c[2], 1);
    }

    private static void paintSwitchLines(Graphics g, int top)
    {
        BitmapFont f = BitmapFont.fontRegular;
        int offset = 10;
        if (autoLogin)
        {
            f.drawString(g, "Auto Login: ON", 20, top + 10, BitmapFont.ALIGN_LEFT);
            offset = 20;
        }
        switchLine(g, f, autoAttack, "Tự Động Đánh: ON", top, ref offset);
        switchLine(g, f, AutoKillConfig.autoKillOn, "Tàn sát quái: ON", top, ref offset);
        switchLine(g, f, GameScreen.autoPickUp, "Auto Nhặt: ON", top, ref offset);
        switchLine(g, f, reviveOn, "Auto Hồi Sinh: ON", top, ref offset);
    }

    /// <summary>
    /// The offset advances only when a line is drawn, so switches that are off leave no gap: with
    /// login and pick-up alone on, they stand at top + 10 and top + 20.
    /// </summary>
    private static void switchLine(Graphics g, BitmapFont f, bool on, string text, int top, ref int offset)
    {
        if (!on) return;
        f.drawString(g, text, 20, top + offset, BitmapFont.ALIGN_LEFT);
        offset += 10;
    }

    /// <summary>
    /// HP and MP come as arguments because the caller chooses between maximum and current values;
    /// texts must hold at least five entries.
    /// </summary>
    private static void paintFigures(Graphics g, string title, Character c, int x, int h, long hp, long mp, CachedText[] texts)
    {
        BitmapFont.fontBoldRed.drawString(g, title, x, h - 160, BitmapFont.ALIGN_LEFT);
        BitmapFont f = BitmapFont.fontRegular;
        f.drawString(g, texts[0].Of(c.power, static v => "Sức Mạnh: " + NumberText.formatThousands(v)), x, h - 150, BitmapFont.ALIGN_LEFT);
        f.drawString(g, texts[1].Of(c.potential, static v => "Tiềm Năng: " + NumberText.formatThousands(v)), x, h - 140, BitmapFont.ALIGN_LEFT);
        f.drawString(g, texts[2].Of(c.damage, static v => "Sức Đánh: " + NumberText.formatThousands(v)), x, h - 130, BitmapFont.ALIGN_LEFT);
        f.drawString(g, texts[3].Of(hp, static v => "HP: " + NumberText.formatThousands(v)), x, h - 120, BitmapFont.ALIGN_LEFT);
        f.drawString(g, texts[4].Of(mp, static v => "MP: " + NumberText.formatThousands(v)), x, h - 110, BitmapFont.ALIGN_LEFT);
    }

    private static void paintBossNotices(Graphics g, int w)
    {
        for (int i = 0; i < bossNotices.Count; i++)
        {
            int y = 37 + 10 * i;
            g.fillTranslucentRect(w - 18, y, 20, 9, BossNoticeColour);
            bossNotices[i].paint(g, w - 2, y - 2, BitmapFont.ALIGN_RIGHT);
        }
    }

    /// <summary>
    /// The one test for a boss, shared by the race tag, the boss list, the row colours and the
    /// lines.
    /// </summary>
    private static bool isBoss(Character c) => c.pkType == 5;

    private static void paintBossList(Graphics g, int centre)
    {
        var chars = MapScene.current.charsInMap;
        // Rows grow upwards, at 80, 70, 60 and so on. The row number counts drawn bosses only, so
        // skipped characters use up no cached text.
        int y = 80, row = 0;
        for (int i = 0; i < chars.size(); i++)
        {
            if (chars.elementAt(i) is not Character c || !isBoss(c) || c.nameHash) continue;
            string text = CachedText.Row(bossRowTexts, row++).Of(c.name, c.hp, c.maxHp,
                static (name, hp, maxHp) => name + " [" + NumberText.formatThousands(hp) + "/" + NumberText.formatThousands(maxHp) + "]");
            BitmapFont.fontBoldRed.drawString(g, text, centre, y, BitmapFont.ALIGN_CENTER);
            y -= 10;
        }
    }

    /// <summary>A tap ends both zone scans; reaching the last zone of its direction ends a scan.</summary>
    private static void endScans()
    {
        // A tap handled here clears both switches, so the next test fails and the notice appears
        // once.
        if (scanUpOn) endScan(ref scanUpOn, LastScanZone);
        if (scanDownOn) endScan(ref scanDownOn, 1);
    }

    private static void endScan(ref bool scan, int lastZone)
    {
        // The tap is tested before the zone and stops both scans through the fields; reaching the
        // last zone clears only the scan passed by reference.
        if (tap())
        {
            notice("Đã tắt auto dò boss");
            scanUpOn = scanDownOn = false;
        }
        else if (MapScene.current.zoneId == lastZone)
        {
            notice("Đã hết dò hết khu");
            scan = false;
        }
    }

    private static void paintUpgrade(Graphics g, int centre)
    {
        BitmapFont f = BitmapFont.fontBoldBrown;
        Item? item = upgradeItem;
        f.drawString(g, item?.template?.name ?? "Chưa Có", centre, 72, BitmapFont.ALIGN_CENTER);
        // With no item chosen the count is painted as -1, whatever upgradeStars still holds.
        f.drawString(g, starsText.Of(item == null ? -1 : upgradeStars, static v => "Số Sao: " + v), centre, 82, BitmapFont.ALIGN_CENTER);
        f.drawString(g, targetStarsText.Of(upgradeTargetStars, static v => "Số Sao Cần Đập: " + v + " Sao"), centre, 92, BitmapFont.ALIGN_CENTER);
    }

    private static void paintMoney(Graphics g, Character me, int centre)
    {
        BitmapFont f = BitmapFont.fontBoldBrown;
        f.drawString(g, gemsText.Of(me.gems, me.secondGems, static (gems, second) => "Ngọc Xanh: " + NumberText.formatThousands(gems) + " Ngọc Hồng: " +
            NumberText.formatThousands(second)), centre, 102, BitmapFont.ALIGN_CENTER);
        f.drawString(g, goldText.Of(me.gold, goldBarCount(), static (gold, bars) => "Vàng: " + NumberText.formatThousands(gold) + " Thỏi Vàng: " +
            NumberText.formatThousands(bars)), centre, 112, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>Up to ten unmarked characters of the first zone positions, each kept in <see cref="playerRows"/> at its
    /// position.</summary>
    private static void paintPlayerList(Graphics g, Character me, int w)
    {
        // Emptied on every paint, so positions that get no row this time hold null instead of an
        // earlier character.
        Array.Clear(playerRows);
        var chars = MapScene.current.charsInMap;
        // The bound keeps playerRows[i] inside the array. It also means that characters beyond
        // that many zone positions are not listed, even when fewer than ten rows were filled.
        int k = 1, y = 90, n = Math.Min(chars.size(), playerRows.Length);
        for (int i = 0; i < n && k <= PlayerRowsShown; i++)
        {
            if (chars.elementAt(i) is not Character c || c.nameHash || c.nameDollar) continue;
            g.fillTranslucentRect(w - 155, y + 2, 120, 8, PlayerRowColour, 90);
            (BitmapFont font, string separator) = rowStyle(me, c);
            string text = CachedText.Row(playerRowTexts, k).Of(k, separator, c.name, raceTag(c), c.hp,
                static (k, separator, name, race, hp) => k + separator + name + " [" + NumberText.formatMoney(hp) + " - " + race + "]");
            font.drawString(g, text, w - 150, y, BitmapFont.ALIGN_LEFT);
            // Indexed by zone position, not by the number shown: if position 0 is skipped, the row
            // numbered 1 is stored at index 1.
            playerRows[i] = c;
            k++;
            y += 8;
        }
    }

    private static (BitmapFont, string) rowStyle(Character me, Character c)
    {
        // The first match wins, so a focused boss is red rather than yellow.
        if (c == me.charFocus) return (BitmapFont.fontBoldRed, ". ");
        // The && binds tighter than ||: a boss always matches, and otherwise an id from -999 to -1
        // other than -114 does. Id -50 is yellow, while -114 goes on to the clan test.
        if (isBoss(c) || c.charId is >= -999 and <= -1 && c.charId != -114) return (BitmapFont.fontBoldYellow, ". ");
        // The check for 0 or more stops two characters with the same negative clan id from
        // counting as clan mates.
        if (me.clanId >= 0 && c.clanId == me.clanId) return (BitmapFont.fontRegularBlue1, ".");
        return (BitmapFont.fontRegular, ". ");
    }

    /// <summary>A line from the player to each boss in the zone: green to the focused one, red to the others.</summary>
    private static void paintBossLines(Graphics g, Character me)
    {
        var scene = MapScene.current;
        var chars = scene.charsInMap;
        // Subtracting the camera turns world positions into screen positions: x 500 with the
        // camera at 400 is drawn at 100.
        int cx = scene.cameraX, cy = scene.cameraY;
        for (int i = 0; i < chars.size(); i++)
        {
            // Unlike the boss list, this does not skip characters with nameHash set, so a boss
            // absent from the list can still have a line.
            if (chars.elementAt(i) is not Character c || !isBoss(c)) continue;
            g.setColor(c == me.charFocus ? 0x00FF00 : 0xFF0000);
            g.drawLine(me.x - cx, me.y - cy, c.x - cx, c.y - cy);
        }
    }
}
