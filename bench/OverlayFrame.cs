/*
 * Measures AutoAssistant.paintOverlay over data prepared beforehand. Setup directs drawing to the
 * counting renderer, fills the font slots, then sets the static switches, notices, own character
 * and zone characters. The benchmark itself only paints and returns the running draw total, and
 * Cleanup drops the renderer and empties the two shared lists.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the assistant's overlay with every block on: switch lines, both figure blocks, five boss notices,
/// the boss list and lines, upgrade and money, and the player list over 50 zone characters (two of them bosses),
/// drawn with glyph fonts onto a renderer that keeps nothing.
/// </summary>
[MemoryDiagnoser]
public class OverlayFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, gameView: true);
        var sheet = Image.createImage(64, 64);
        // Each character of CHAR_MAP gets an entry of the same four numbers, so glyphs is exactly
        // as long as the map.
        var glyphs = Enumerable.Range(0, BitmapFont.CHAR_MAP.Length).Select(_ => new[] { 0, 0, 5, 8 }).ToArray();
        foreach (var slot in new[] { "fontRegular", "fontRegularYellow", "fontBoldRed", "fontBoldBrown", "fontBoldYellow",
                     "fontRegularBlue1", "fontRegularRed", "fontBoldGreen" })
        {
            var font = BitmapFont.empty();
            (font.sheet, font.charMap, font.glyphs, font.spacing) = (sheet, BitmapFont.CHAR_MAP, glyphs, 1);
            // The slots are static fields, hence the null target. They are looked up by name, so
            // renaming one makes GetField return null and Setup throw here.
            typeof(BitmapFont).GetField(slot)!.SetValue(null, font);
        }
        GameScreen.infoLine = new NoticeBubble();
        (AutoAssistant.autoLogin, AutoAssistant.autoAttack, AutoAssistant.reviveOn, GameScreen.autoPickUp) = (true, true, true, true);
        (AutoAssistant.masterInfoShown, AutoAssistant.pupilInfoShown, AutoAssistant.upgradeOn) = (true, true, true);
        (AutoAssistant.playerListShown, AutoAssistant.bossListShown, AutoAssistant.bossNoticesShown, AutoAssistant.bossHighlight) =
            (true, true, true, true);
        for (int i = 0; i < 5; i++) AutoAssistant.bossNotices.Add(new BossNotice("BOSS Kuku" + i + " vừa xuất hiện tại Làng Aru khu vực 2"));
        Character me = Character.myCharacter;
        (me.x, me.y, me.hp, me.mp, me.power, me.clanId, me.gold, me.gems) = (256, 200, 12345, 678, 98765432, 4, 2_000_000_000, 1500);
        // Varies the characters by index: multiples of 7 get ids from 0 down to -49, multiples of
        // 3 share the player's clan 4, and 1 and 26 get pkType 5.
        for (int i = 0; i < 50; i++)
            MapScene.current.charsInMap.addElement(new Character
            {
                charId = i % 7 == 0 ? -i : 1000 + i, name = "Người " + i, x = 10 * i, y = 150 + i, hp = 1_000_000L * i,
                maxHp = 100_000_000, clanId = i % 3 == 0 ? 4 : 9, race = i % 3, pkType = (sbyte)(i % 25 == 1 ? 5 : 0),
            });
        // Index 1 is a pkType 5 character, with id 1001 and 1,000,000 of 100,000,000 hp.
        me.charFocus = (Character)MapScene.current.charsInMap.elementAt(1)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        MapScene.current.charsInMap.removeAllElements();
        AutoAssistant.bossNotices.Clear();
    }

    [Benchmark]
    public int PaintOverlayAllOn()
    {
        AutoAssistant.paintOverlay(g);
        return renderer.draws;
    }
}
