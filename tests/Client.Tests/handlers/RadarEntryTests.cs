/*
 * Checks radar entries on two levels: objects built directly through init and the setters, and
 * whole collections delivered as RadarCommand messages. The collection lives in static lists and
 * counters on RadarScreen, so each test body runs inside InWorld, which resets them before and
 * after. Painting tests draw into a RecordingGraphics and read back the recorded operations. Time
 * and chance are replaced through the clock and random overrides, and InWorld removes both
 * afterwards.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.NoticeMessages;

namespace Oriel.Tests;

/// <summary>The radar collection's entries: their information text, their previews and sparkles, and the radar command.</summary>
[Collection(ClassWideCollection.Name)]
public class RadarEntryTests
{
    /// <summary>
    /// Runs a body in the dialog tests' world with clean radar state. The cleanup sits in a finally
    /// because a failed assertion would otherwise leave the radar lists, the sub-screen flag or an
    /// override to later tests.
    /// </summary>
    private static void InWorld(Action<WorldFixture> body) => DialogMessageTests.InWorld(w =>
    {
        RadarScreen.ResetClassState();
        try { body(w); }
        finally
        {
            RadarScreen.ResetClassState();
            GameScreen.subScreenShown = false;
            CommonUtil.RandomOverride = null;
            SystemServices.ClockOverride = null;
        }
    });

    private static ItemOption Option(int level, string text) =>
        new() { level = (sbyte)level, template = new ItemOptionTemplate { name = text } };

    /// <summary>
    /// Builds an entry without a monster template (-1 as the sixth argument). Level and active
    /// state are set afterwards, since both decide which options are written bright or dim.
    /// </summary>
    private static RadarEntry Entry(int level, int active, string description, params ItemOption[] options)
    {
        var e = new RadarEntry();
        e.init(1, 1, 0, 0, 0, -1, "x", description, null, options);
        e.setLevel((sbyte)level);
        e.setActive((sbyte)active);
        return e;
    }

    /// <summary>
    /// Each row holds a case name, the entry's level and active flag, the options and the expected
    /// text. Options appear by ascending level whatever their order in the row; "|1|1|" marks a
    /// bright one and "|2|1|" a dim one. The level 0 option is bright from entry level 1 on, active
    /// or not. A higher one needs an active entry of at least its own level: at level 1, T1 is
    /// bright and T2 dim. The first level without text ends the list, so T2 is left out when no
    /// level 1 option exists.
    /// </summary>
    public static TheoryData<string, int, int, (int level, string text)[], string> InfoTexts => new()
    {
        { "obtained and active", 1, 1, [(0, "T0"), (1, "T1")],
            "\n|6|Sói\n--\n|6|2|--Mở khóa--\n|1|1|T0\n|6|2|--Sử dụng Lv.1--\n|1|1|T1" },
        { "not obtained: all dim", 0, 1, [(0, "T0"), (1, "T1")],
            "\n|6|Sói\n--\n|6|2|--Mở khóa--\n|2|1|T0\n|6|2|--Sử dụng Lv.1--\n|2|1|T1" },
        { "level 3, not active: the level 2 option dim", 3, 0, [(0, "T0"), (1, "T1"), (2, "T2")],
            "\n|6|Sói\n--\n|6|2|--Mở khóa--\n|1|1|T0\n|6|2|--Sử dụng Lv.1--\n|2|1|T1\n|6|2|--Sử dụng Lv.2--\n|2|1|T2" },
        { "level 3, active: bright", 3, 1, [(2, "T2"), (0, "T0"), (1, "T1")],
            "\n|6|Sói\n--\n|6|2|--Mở khóa--\n|1|1|T0\n|6|2|--Sử dụng Lv.1--\n|1|1|T1\n|6|2|--Sử dụng Lv.2--\n|1|1|T2" },
        { "level 1: an option above it dim", 1, 1, [(0, "T0"), (2, "T2"), (1, "T1")],
            "\n|6|Sói\n--\n|6|2|--Mở khóa--\n|1|1|T0\n|6|2|--Sử dụng Lv.1--\n|1|1|T1\n|6|2|--Sử dụng Lv.2--\n|2|1|T2" },
        { "a level without options ends the list", 2, 1, [(0, "T0"), (2, "T2")], "\n|6|Sói\n--\n|6|2|--Mở khóa--\n|1|1|T0" },
        { "empty texts count as none", 2, 1, [(0, ""), (1, "T1")], "\n|6|Sói\n--" },
        { "no options", 1, 1, [], "\n|6|Sói\n--" },
    };

    [Theory]
    [MemberData(nameof(InfoTexts))]
    public void TheInformationTextListsTheOptionsByLevelDimWhereTheyDoNotApply(string what, int level, int active,
        (int level, string text)[] options, string expected) => InWorld(_ =>
    {
        // The options keep the order of the test row, so the sorting has to come from infoText.
        RadarEntry e = Entry(level, active, "Sói", options.Select(o => Option(o.level, o.text)).ToArray());
        Assert.True(expected == e.infoText(), what);
        string[] lines = BitmapFont.fontRegular.splitLinesToArray(expected, RadarEntry.InfoWidth);
        // infoText also builds the popup as a side effect, which is why infoPopup can be read
        // here. It holds the same text split at InfoWidth, at 12 units of height per line.
        Assert.Equal(lines, e.infoPopup!.lines);
        Assert.Equal((RadarEntry.InfoWidth, lines.Length * 12), (e.infoPopup.width, e.infoPopup.height));
        // Asking for the text prepares the popup without putting it on the visible layer.
        Assert.False(MessagePopup.layer1.contains(e.infoPopup));
    });

    [Fact]
    public void TheCollectionBuildsNumberedEntriesWithTheirPreviewsAndShowsTheRadar() => InWorld(_ =>
    {
        // The option templates have to be in place before the text is built, because their names
        // supply its wording.
        NamedOptions();
        DialogMessageTests.Deliver(RadarCommand, RadarList(RoundRadar));

        Assert.IsType<RadarScreen>(GameCanvas.currentScreen);
        Assert.True(GameScreen.subScreenShown);
        var all = Enumerable.Range(0, RadarScreen.allItems.size()).Select(i => (RadarEntry)RadarScreen.allItems.elementAt(i)!).ToList();
        // The tuple is id, number, icon, name, level and active flag. The numbers run from 1 in
        // list order, apart from the ids.
        Assert.Equal([(11, 1, 500, "Bunma", 0, 0), (12, 2, 501, "Sói", 1, 1), (13, 3, 502, "Rồng", 2, 1)],
            all.Select(e => (e.id, e.number, e.iconId, e.name, (int)e.level, (int)e.active)));
        // Levels 0, 1 and 2 give two collected entries of three: an entry at level 0 is in the
        // list but does not count as collected.
        Assert.Equal((2, 3), (RadarScreen.collectedCount, RadarScreen.totalCount));
        Assert.Equal([12, 13], Enumerable.Range(0, RadarScreen.activeItems.size()).Select(i => ((RadarEntry)RadarScreen.activeItems.elementAt(i)!).id));

        Character figure = all[0].previewCharacter!;
        // Entry 11 is previewed as a character put together from head, body and leg parts, and so
        // has no monster. The other two are the reverse, each with a monster template.
        Assert.Equal((1, 2, 3, -1, true, (Monster?)null), (figure.head, figure.body, figure.leg, figure.back, figure.previewMark, all[0].previewMonster));
        Assert.Equal((null, 0, 1), (all[1].previewCharacter, all[1].previewMonster!.templateId, all[2].previewMonster!.templateId));
        Assert.Equal((6, 100, 0, 7, 200, 1), (all[1].options[0].template!.id, all[1].options[0].param, (int)all[1].options[0].level,
            all[1].options[1].template!.id, all[1].options[1].param, (int)all[1].options[1].level));
        Assert.Equal((10, 10), ((int)all[2].fill, (int)all[2].fillMax));
        // The '#' in the template name gives way to the option's parameter: "+# o7" with 200
        // becomes "+200 o7". It is bright because entry 12 is active at level 1.
        Assert.EndsWith("|1|1|+200 o7", all[1].infoText());
    });

    [Fact]
    public void TheChangesOfOneEntryReachBothListsAndTheCounts() => InWorld(_ =>
    {
        NamedOptions();
        DialogMessageTests.Deliver(RadarCommand, RadarList(RoundRadar));
        // Taken once and kept, so the later checks also show that messages change the existing
        // entry object and do not replace it.
        var wolf = RadarEntry.find(RadarScreen.allItems, 12)!;

        // a level for an entry not in the active list still counts
        DialogMessageTests.Deliver(RadarCommand, RadarLevel(11, 4));
        // Entry 11 went from level 0 to 4, which lifts the collected count from 2 to 3 while the
        // total stays.
        Assert.Equal((4, 3, 3), ((int)RadarEntry.find(RadarScreen.allItems, 11)!.level, RadarScreen.collectedCount, RadarScreen.totalCount));
        Assert.Null(RadarEntry.find(RadarScreen.activeItems, 11));

        DialogMessageTests.Deliver(RadarCommand, RadarActive(11, 1));
        // Entry 11 lands in front of 12 and 13 although it was activated last, so the active list
        // here follows the order of the full list.
        Assert.Equal([11, 12, 13], Ids(RadarScreen.activeItems));
        DialogMessageTests.Deliver(RadarCommand, RadarActive(12, 0));
        Assert.Equal([11, 13], Ids(RadarScreen.activeItems));
        // Once entry 12 is inactive, its level 1 option turns dim.
        Assert.Contains("|2|1|", wolf.infoText());

        DialogMessageTests.Deliver(RadarCommand, RadarFill(12, 7, 9));
        Assert.Equal((7, 9), ((int)wolf.fill, (int)wolf.fillMax));
        // No entry has id 99, so neither message may change a count.
        DialogMessageTests.Deliver(RadarCommand, RadarLevel(99, 1));
        DialogMessageTests.Deliver(RadarCommand, RadarFill(99, 1, 1));
        Assert.Equal((3, 3), (RadarScreen.collectedCount, RadarScreen.totalCount));
        // A payload whose first byte is 9 leaves the list as it was.
        DialogMessageTests.Deliver(RadarCommand, [9]);
        Assert.Equal(3, RadarScreen.allItems.size());
    });

    [Fact]
    public void AnAuraChangeReachesTheOwnCharacterOrOneOnTheMapAndNoOneElse() => InWorld(_ =>
    {
        Character me = Character.myCharacter;
        me.charId = 5;
        var other = new Character { charId = 6 };
        // The second character must be in the map's list to be found by id, while the own
        // character is reached without being added there.
        MapScene.current.charsInMap.addElement(other);
        try
        {
            DialogMessageTests.Deliver(RadarCommand, RadarAura(5, 7, 2));
            DialogMessageTests.Deliver(RadarCommand, RadarAura(6, 8, 3));
            DialogMessageTests.Deliver(RadarCommand, RadarAura(70, 9, 4));
            // Ids 5 and 6 take their aura and set effect. Id 70 belongs to nobody, and its values
            // 9 and 4 must show up on neither character.
            Assert.Equal((7, 2, 8, 3), ((int)me.auraId, (int)me.setEffectId, (int)other.auraId, (int)other.setEffectId));
        }
        finally { MapScene.current.charsInMap.removeElement(other); }
    });

    [Fact]
    public void ACollectionThatEndsEarlyShowsNothingAndTheNextMessageStillWorks() => InWorld(_ =>
    {
        DialogMessageTests.Deliver(RadarCommand, RadarList(RoundRadar));
        // Leaves the radar screen first, so that a broken message which still opened it would be
        // noticed.
        GameScreen.instance.show();
        byte[] full = RadarList(RoundRadar[0], RoundRadar[1]);
        // Two entries with the last three bytes cut off. The three entries from the first message
        // must survive, so a half-read list may not replace the old one.
        DialogMessageTests.Deliver(RadarCommand, full[..^3]);
        Assert.IsType<GameScreen>(GameCanvas.currentScreen);
        Assert.Equal([11, 12, 13], Ids(RadarScreen.allItems));

        // Announces 30000 entries and carries none of them.
        DialogMessageTests.Deliver(RadarCommand, new PayloadBuilder().Byte(0).Short(30000).ToArray());
        Assert.IsType<GameScreen>(GameCanvas.currentScreen);
        DialogMessageTests.Deliver(RadarCommand, RadarLevel(11, 1));
        // Entry 11 rises from level 0 to 1, so the count goes from 2 to 3. That works only if the
        // failed messages left both the list and the counter intact.
        Assert.Equal(3, RadarScreen.collectedCount);
    });

    /// <summary>
    /// Creates templates 0 to 7 with each id equal to its index, which covers ids 6 and 7 used by
    /// the delivered entries.
    /// </summary>
    private static void NamedOptions() =>
        GameScreen.instance.itemOptionTemplates = [.. Enumerable.Range(0, 8).Select(i => new ItemOptionTemplate { id = i, name = "+# o" + i })];

    private static int[] Ids(ObjectVector list) =>
        [.. Enumerable.Range(0, list.size()).Select(i => ((RadarEntry)list.elementAt(i)!).id)];

    [Fact]
    public void AMonsterPreviewWhoseDataNeverArrivesAsksAgainAtMostEvery1500Milliseconds() => InWorld(w =>
    {
        const int template = 40;
        // One more than the id, so that index 40 exists in the template table.
        WorldFixture.Templates(template + 1);
        long now = 100_000;
        // The lambda reads the local variable on each call, so adding to now moves the clock.
        SystemServices.ClockOverride = () => now;
        var e = new RadarEntry();
        e.init(1, 1, 0, 0, 0, template, "x", "", null, []);
        var g = new RecordingGraphics();
        // Counts requests for this one template: command 11 with payload 28, which is 40 in
        // hexadecimal.
        int Asked() => w.Sent.Count(s => s == "11: 28");

        e.paintPreview(g, 10, 10);
        Assert.Equal(1, Asked());
        // The steps add up to exactly 1500 ms, still too early for a second request. More than
        // 1500 ms must pass, so the next millisecond triggers it.
        foreach (long step in new long[] { 1, 700, 799 })
        {
            now += step;
            e.paintPreview(g, 10, 10);
        }
        Assert.Equal(1, Asked());
        now += 1;
        e.paintPreview(g, 10, 10);
        Assert.Equal(2, Asked());
        // The wait is measured from the second request, not the first: 1500 ms after it is again
        // too early and 1501 ms is enough.
        now += 1500;
        e.paintPreview(g, 10, 10);
        Assert.Equal(2, Asked());
        now += 1;
        e.paintPreview(g, 10, 10);
        Assert.Equal(3, Asked());
        // The template has a data object although nothing arrived, so a null check on it cannot
        // tell whether the monster is loaded.
        Assert.NotNull(Monster.templates[template].data);
    });

    [Fact]
    public void ALoadedMonsterPreviewDrawsItsFramesAndAsksNothing() => InWorld(w =>
    {
        WorldFixture.Templates(2);
        var e = new RadarEntry();
        e.init(1, 1, 0, 0, 0, 1, "x", "", null, []);
        var g = new RecordingGraphics();
        // The first paint brings in the template's data. Its traffic is cleared below, so that the
        // final check covers the ten later paints alone.
        e.paintPreview(g, 10, 10);
        w.net.game.Clear();
        Assert.NotNull(Monster.templates[1].data?.image);
        int before = g.recorded.Count;
        for (int i = 0; i < 10; i++) e.paintPreview(g, 10, 10);
        Assert.True(g.recorded.Count > before);
        Assert.Empty(w.Sent);
        Assert.Equal(1, e.previewIndex);
    });

    /// <summary>
    /// Rows are fill, fillMax and expected sparkles. An empty or partly filled entry starts none.
    /// The full entry appears twice because the test picks the generator's lowest or highest value
    /// from the expected count.
    /// </summary>
    public static TheoryData<int, int, int> SparkleCounts => new()
    {
        { 0, 10, 0 },
        { 9, 10, 0 },
        { 10, 10, 1 },
        { 10, 10, 4 },
    };

    [Theory]
    [MemberData(nameof(SparkleCounts))]
    public void AFullEntryStartsOneToFourSparklesAndOthersNone(int fill, int fillMax, int expected) => InWorld(_ =>
    {
        // the shared generator gives its least value for one sparkle and its greatest for four
        CommonUtil.RandomOverride = n => expected == 4 ? n - 1 : 0;
        var e = new RadarEntry();
        e.setFill((sbyte)fill, (sbyte)fillMax);
        var g = new RecordingGraphics();
        e.paintSparkles(g, 100, 50);
        Assert.Equal(expected, e.sparkles.size());
        var sparkles = Enumerable.Range(0, e.sparkles.size()).Select(i => (RadarEntry.Sparkle)e.sparkles.elementAt(i)!).ToList();
        // The lowest and highest draws mark the ends of the horizontal offset, so this range
        // covers both.
        Assert.All(sparkles, s => Assert.InRange(s.dx, 5, 24));
        // Each sparkle's delay is its index times a drawn step. With the highest draw the four
        // wait 0, 7, 14 and 21; the single one waits 0.
        Assert.Equal(Enumerable.Range(0, expected).Select(i => i * (expected == 4 ? 7 : 0)), sparkles.Select(s => s.delay));
    });

    [Fact]
    public void ASparkleWaitsItsDelayRunsThroughTheFramesAndGoes() => InWorld(_ =>
    {
        var e = new RadarEntry();
        e.setFill(3, 3);
        // Added by hand so that offset (5, 6) and delay 2 are known and do not come from the
        // generator.
        e.sparkles.addElement(new RadarEntry.Sparkle(5, 6, 2));
        FrameStrip strip = RadarScreen.sparkFrames;
        // With a single frame the count below would say nothing about moving from frame to frame.
        Assert.True(strip.frameCount > 1);
        var g = new RecordingGraphics();
        GameCanvas.gameTick = 0;
        // These two paints use up the delay of 2, so neither may draw.
        e.paintSparkles(g, 100, 50);
        e.paintSparkles(g, 100, 50);
        Assert.Empty(g.recorded);
        int frames = 0;
        // Each pass is one game tick with one paint, and the loop stops at the paint that removes
        // the sparkle.
        for (GameCanvas.gameTick = 0; e.sparkles.size() > 0; GameCanvas.gameTick++)
        {
            int before = g.recorded.Count;
            e.paintSparkles(g, 100, 50);
            if (g.recorded.Count > before) frames++;
            // Turns a sparkle that never goes away into a failure instead of an endless loop.
            Assert.True(GameCanvas.gameTick < 1000);
        }
        // Each frame stays for three ticks, so the number of paints that drew something is three
        // times the frame count.
        Assert.Equal(strip.frameCount * 3, frames);
        // The position is the painted point plus the sparkle's offset: 100 + 5 and 50 + 6.
        Assert.Contains(g.recorded, c => c is { op: "region", x: 105, y: 56 });
    });
}
