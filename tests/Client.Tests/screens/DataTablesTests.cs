/*
 * Checks how the readers on GameScreen turn stored binary records into its static sprite tables.
 * Each test opens a GameDataFixture, stores a hand-written hex blob under the reader's key, runs
 * the reader through MainThreadRunner and then inspects the table or the fixture's log. Two-byte
 * numbers in the blobs have their high byte first. Failures differ by reader: the arrow and effect
 * readers leave the previous table in place, while the part reader keeps the entries it finished.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The sprite tables read from the stored blobs: positions, sizes, defaults and what a failure keeps.</summary>
[Collection(ClassWideCollection.Name)]
public class DataTablesTests
{
    /// <summary>
    /// Saves through the same runner that Read uses; the hex pairs become signed bytes, so FE is
    /// stored as -2.
    /// </summary>
    private static void Store(string key, string hex) => MainThreadRunner.Run(() => RecordStore.saveBytes(key, Bytes.Signed(hex)));

    private static void Read(Action reader) => MainThreadRunner.Run(reader);

    /// <summary>
    /// Registers skills 0 to n - 1. Call it before readSkill, which fails while no skill is known.
    /// </summary>
    private static void KnowSkills(int n)
    {
        for (int i = 0; i < n; i++) SkillTable.register(new Skill { skillId = (short)i });
    }

    /// <summary>A skill record with no steps.</summary>
    private static string SkillRecord(int number, int hitEffect) => Short(number) + " " + Short(hitEffect) + " 00 00 00";

    /// <summary>
    /// High byte first, negatives in two's complement: 500 gives "01 F4" and -5 gives "FF FB".
    /// </summary>
    private static string Short(int v) => $"{(byte)(v >> 8):X2} {(byte)v:X2}";

    [Fact]
    public void ArrowsTakeTheirBlobOrderAndAMissingBlobKeepsTheTable()
    {
        using var f = new GameDataFixture();
        // One arrow: count 1, id 7, then the images 10, 11 and 12.
        Store("QX_arrow", "00 01 00 07 00 0A 00 0B 00 0C");
        Read(GameScreen.readArrow);
        ArrowTemplate a = Assert.Single(GameScreen.arrowTemplates)!;
        Assert.Equal(7, a.id);
        Assert.Equal(new[] { 10, 11, 12 }, a.images);

        // With the record gone the reader must leave the table alone, so the very same template
        // object is expected afterwards.
        MainThreadRunner.Run(() => RecordStore.deleteRecord("QX_arrow"));
        Read(GameScreen.readArrow);
        Assert.Same(a, Assert.Single(GameScreen.arrowTemplates));
    }

    [Fact]
    public void APartOfType4IsKeptWithoutImagesAndEndsTheReader()
    {
        using var f = new GameDataFixture();
        // Three parts are announced. The first has type 3 and two images, the first of them 01 F4
        // FF 02: image 500 at offset -1, 2. Then comes type 4, followed by twenty zero bytes; the
        // reader stops there, so the third slot stays null although bytes remain.
        Store("QX_part", "00 03 03 01 F4 FF 02 01 F5 00 00 04" + string.Concat(Enumerable.Repeat(" 00", 20)));
        Read(GameScreen.readPart);
        Assert.Equal(3, GameScreen.partTemplates.Length);
        PartImage first = GameScreen.partTemplates[0]!.images![0]!;
        Assert.Equal((500, -1, 2), (first.imageId, (int)first.dx, (int)first.dy));
        Assert.Equal(4, GameScreen.partTemplates[1]!.type);
        Assert.Null(GameScreen.partTemplates[1]!.images);
        Assert.Null(GameScreen.partTemplates[2]);
        Assert.Contains(f.Logs.Lines, l => l.Line.StartsWith("LOI TAI readPart ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hit effects below 1 are replaced by 80, so 0 and -5 both give 80 while 7 is kept.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(7)]
    public void Skill1111TakesTheLastPositionAndAMissingHitEffectBecomes80(int hitEffect)
    {
        using var f = new GameDataFixture();
        KnowSkills(40);
        // Records 0 to 38 and then number 1111 make the 40 (00 28) announced. 1111 lies far
        // outside the table, yet its entry lands at index 39 and takes 39 as its id.
        var records = Enumerable.Range(0, 39).Select(i => SkillRecord(i, 1)).Append(SkillRecord(1111, hitEffect));
        Store("QX_skill", "00 28 " + string.Join(" ", records));
        Read(GameScreen.readSkill);
        SkillAnimation last = GameScreen.skillAnimations[39]!;
        Assert.Equal(39, last.id);
        Assert.Equal(hitEffect < 1 ? 80 : hitEffect, last.hitEffectId);
        Assert.Empty(last.groundSteps);
        Assert.Empty(last.airSteps);
        Assert.Equal(40, GameScreen.skillAnimations.Length);
    }

    /// <summary>
    /// KnowSkills is left out on purpose: a well-formed record still ends in a log line and an
    /// empty table.
    /// </summary>
    [Fact]
    public void SkillsReadBeforeAnySkillIsKnownFailWithALogLine()
    {
        using var f = new GameDataFixture();
        Store("QX_skill", "00 01 " + SkillRecord(0, 1));
        Read(GameScreen.readSkill);
        Assert.Empty(GameScreen.skillAnimations);
        Assert.Contains(f.Logs.Lines, l => l.Line.StartsWith("Loi ham readSkill: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ADartKeepsItsListsAndItsSpeedTimes256()
    {
        using var f = new GameDataFixture();
        // After the count come id 5, 2 steps, speed 4 (stored as 4 × 256 = 1024) and spark chance
        // 10. Each image list is a count and its ids, with 00 00 for an empty one. The last list
        // is nested: 2 groups, the first holding 502, the second 503 and 504.
        Store("QX_dart", "00 01 00 05 00 02 00 04 00 0A 00 01 01 F4 00 00 00 01 01 F5 00 00 00 00 00 02 00 01 01 F6 00 02 01 F7 01 F8");
        Read(GameScreen.ReadDart);
        ProjectileTemplate d = Assert.Single(GameScreen.projectileTemplates)!;
        Assert.Equal((5, 2, 1024, 10), ((int)d.id, (int)d.stepsPerUpdate, d.startSpeed, (int)d.sparkChance));
        Assert.Equal(new short[] { 500 }, d.trailImages);
        Assert.Empty(d.trailFrontImages);
        Assert.Equal(new short[] { 501 }, d.sparkImages);
        Assert.Empty(d.sparkImagesAlt);
        Assert.Empty(d.headImages);
        Assert.Equal(new[] { new short[] { 502 }, new short[] { 503, 504 } }, d.underImages);
    }

    [Fact]
    public void EffectsSendTheirImageBeforeTheOffsets()
    {
        using var f = new GameDataFixture();
        // Effect 7 has a one-byte frame count of 1, then image 01 F4 (500) before the offsets FE
        // and 03 (-2 and 3). Effect 8 has no frames.
        Store("QX_effect", "00 02 00 07 01 01 F4 FE 03 00 08 00");
        Read(GameScreen.readEffect);
        AnimTemplate first = GameScreen.animationTemplates[0]!;
        Assert.Equal(7, first.id);
        AnimFrame frame = Assert.Single(first.frames);
        Assert.Equal((-2, 3, 500), (frame.dx, frame.dy, frame.imageId));
        Assert.Empty(GameScreen.animationTemplates[1]!.frames);
    }

    /// <summary>
    /// The arrow blob announces two arrows of 8 bytes but has 10 bytes left, so the first is whole
    /// and the second ends after its id. The effect blob is a count with nothing behind it.
    /// </summary>
    [Theory]
    [InlineData("QX_arrow", "00 02 00 01 00 02 00 03 00 04 00 01")]
    [InlineData("QX_effect", "FF FF")]
    public void ACountBeyondTheBytesLeftKeepsThePreviousTable(string key, string hex)
    {
        using var f = new GameDataFixture();
        // Fresh arrays serve as markers: finding the same objects afterwards shows that no partly
        // filled table was put in place, and that the other table was not touched either.
        var before = new ArrowTemplate?[1];
        GameScreen.arrowTemplates = before;
        var effects = new AnimTemplate?[1];
        GameScreen.animationTemplates = effects;
        Store(key, hex);
        Read(key == "QX_arrow" ? GameScreen.readArrow : GameScreen.readEffect);
        Assert.Same(before, GameScreen.arrowTemplates);
        Assert.Same(effects, GameScreen.animationTemplates);
    }
}
