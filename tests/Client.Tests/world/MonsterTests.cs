/*
 * Checks what a monster holds after it is created and how the static template table behind it is
 * filled, emptied and asked for. Most tests go through Spawn, whose constructor call loads the
 * template's data, notes its id in the map and load lists and sets the health bar; others use the
 * plain constructor and set fields by hand. The template table, the id lists, the bar images and
 * the frame tables are static, so the tests run in one collection with a fresh WorldFixture each.
 * A second class covers the strip of marks, which loads on first use.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class MonsterTests : IDisposable
{
    private readonly WorldFixture world = new();
    /// <summary>
    /// Three separate instances, so that a reference comparison tells which bar colour was chosen.
    /// </summary>
    private readonly Image red = Image.createImage(), orange = Image.createImage(), green = Image.createImage();

    public MonsterTests()
    {
        WorldFixture.Templates(80);
        (GameScreen.hpMarkRed, GameScreen.hpMarkYellow, GameScreen.hpMarkGreen) = (red, orange, green);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Puts the monster at (30, 40) in state 2; hp comes before maxHp in the constructor, with
    /// another argument between them.
    /// </summary>
    private static Monster Spawn(int template, long hp = 100, long maxHp = 100, int id = 0) =>
        new(id, false, false, false, false, false, template, 0, hp, 0, maxHp, 30, 40, 2, 0);

    /// <summary>
    /// The percent is hp * 100 / maxHp, and a maximum of zero gives 0 instead of a division error.
    /// It is not capped: 150 of 100 stays 150. The bar is red below 30, orange from 30 to 59 and
    /// green from 60, so the rows sit on both sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 0, "red")]
    [InlineData(150, 100, 150, 150, "green")]
    [InlineData(29, 100, 29, 29, "red")]
    [InlineData(30, 100, 30, 30, "orange")]
    [InlineData(59, 100, 59, 59, "orange")]
    [InlineData(60, 100, 60, 60, "green")]
    [InlineData(100, 100, 100, 100, "green")]
    public void SpawnSetsThePercentTheTrailAndTheBar(long hp, long maxHp, int percent, int shown, string bar)
    {
        Monster m = Spawn(70, hp, maxHp);
        Assert.Equal((percent, shown), (m.hpPercent, m.shownPercent));
        Assert.Same(bar switch { "red" => red, "orange" => orange, _ => green }, m.barImage);
        Assert.Equal((30, 40, 30, 40, 30, 40), (m.x, m.y, m.homeX, m.homeY, m.shadowX, m.shadowY));
    }

    [Fact]
    public void ALowerHpKeepsTheTrailForItsAnimation()
    {
        Monster m = Spawn(70);
        // Setting hp alone changes nothing on the bar; updateHpBar derives the percent from it.
        // With 40 of 100 the percent drops to 40 at once while the trail stays at 100, leaving a
        // gap of 60 for the animation to close.
        m.hp = 40;
        m.updateHpBar();
        Assert.Equal((40, 100, 0), (m.hpPercent, m.shownPercent, m.trailStep));
        Assert.Same(orange, m.barImage);
    }

    /// <summary>
    /// The numbers are sequence lengths. Templates 66, 69, 72 and 3 share one row, 58, 65 and 67
    /// another, and 73, 75 and 77 a third, while 76 stands alone with one 17-frame sequence for
    /// standing and moving.
    /// </summary>
    [Theory]
    [InlineData(76, 17, 17, 17, 12)]
    [InlineData(58, 12, 16, 8, 8)]
    [InlineData(65, 12, 16, 8, 8)]
    [InlineData(67, 12, 16, 8, 8)]
    [InlineData(66, 12, 15, 7, 3)]
    [InlineData(69, 12, 15, 7, 3)]
    [InlineData(72, 12, 15, 7, 3)]
    [InlineData(3, 12, 15, 7, 3)]
    [InlineData(73, 12, 16, 8, 11)]
    [InlineData(75, 12, 16, 8, 11)]
    [InlineData(77, 12, 16, 8, 11)]
    public void TheTemplateIdChoosesTheSequences(int template, int stand, int move, int moveSmall, int attack)
    {
        Monster m = Spawn(template);
        Assert.Equal((stand, move, moveSmall, attack), (m.standFrames.Length, m.moveFrames.Length, m.moveFramesSmall.Length, m.attackFrames.Length));
        Assert.Equal(new[] { 0 }, m.hurtFrames);
        if (template == 76) Assert.Equal(m.standFrames, m.moveFrames);
        if (template == 58) Assert.Equal(new[] { 5, 12, 13, 14 }, m.rangedFrames);
        if (template == 73) Assert.Equal(new[] { 7, 7, 7, 8, 8, 8, 9, 9, 9, 9, 9 }, m.rangedFrames);
    }

    [Fact]
    public void TheDefaultConstructorTakesTheCommonRow()
    {
        var m = new Monster();
        Assert.Equal(new[] { 1, 1, 2, 2, 3, 3, 2 }, m.moveFramesSmall);
        Assert.Equal((100, 100, 1, true, true), (m.hpPercent, m.shownPercent, m.dir, m.attackPending, m.frameTableNeeded));
        // The table starts with placeholder rows of eight entries, and frameTableNeeded stays true
        // until fetchFrameTable replaces them.
        Assert.All(m.frameTable, row => Assert.Equal(new[] { 0, 0, 0, 0, 1, 1, 1, 1 }, row));
    }

    [Fact]
    public void APackagedTemplateLoadsItsDataAndBodySize()
    {
        Monster m = Spawn(3);
        EffectData data = Assert.IsType<EffectData>(Monster.templates[3].data);
        Assert.NotNull(data.image);
        Assert.True(data.width > 0 && data.height > 0);
        Assert.Equal((data.width, data.height), (m.width, m.height));
        // The packaged data was enough, so the server is not asked for the template.
        Assert.Empty(world.Sent);
        Assert.True(m.isActive());
    }

    [Fact]
    public void AFullCacheIsDroppedBeforeTheNextTemplateLoads()
    {
        // Ten held templates make the cache full. Loading number 11 first clears all ten, so 11 is
        // the only one left with data.
        for (int i = 0; i < 10; i++) Monster.templates[i].data = new EffectData();
        Spawn(11);
        Assert.Equal(new[] { 11 }, Monster.templates.Where(t => t.data != null).Select(t => (int)t.templateId));
        // Template 2 lost its data in that clearing, and a monster without template data is not
        // active even in state 2.
        Assert.False(new Monster { templateId = 2, status = 2 }.isActive());
    }

    [Fact]
    public void NineHeldTemplatesStay()
    {
        // Nine is one short of the limit: nothing is dropped and the new template becomes the
        // tenth.
        for (int i = 0; i < 9; i++) Monster.templates[i].data = new EffectData();
        Spawn(11);
        Assert.Equal(10, Monster.templates.Count(t => t.data != null));
    }

    [Fact]
    public void Template70OpensNothingAndSendsNothing()
    {
        Spawn(70);
        // Template 70 is still listed for the map, but it skips the load: no file is opened, no
        // request goes out, its data stays null and the load list stays empty.
        Assert.DoesNotContain(world.resources.asked, n => n.Contains("/Mob/"));
        Assert.Empty(world.Sent);
        Assert.Null(Monster.templates[70].data);
        Assert.Equal(new object[] { "70" }, Ids(Monster.mapTemplateIds));
        Assert.Empty(Ids(Monster.loadedTemplateIds));
    }

    [Fact]
    public void AMissingTemplateIsAskedForOnce()
    {
        Monster first = Spawn(20), second = Spawn(20, id: 1);
        // Two spawns send one request. The first leaves a data object without an image in the
        // template, which keeps the second from asking again; until the picture arrives the body
        // size is 0 by 0.
        Assert.Equal(new[] { "11: 14" }, world.Sent);
        Assert.NotNull(Monster.templates[20].data);
        Assert.Null(Monster.templates[20].data!.image);
        Assert.Equal((0, 0), (second.width, second.height));
        Assert.True(first.isActive());
    }

    [Fact]
    public void TheMapListHoldsEachTemplateOnceAndTheLoadListEachLoad()
    {
        Spawn(3);
        Spawn(3, id: 1);
        Assert.Equal(new object[] { "3" }, Ids(Monster.mapTemplateIds));
        Assert.Equal(new object[] { "3" }, Ids(Monster.loadedTemplateIds));
        // Dropped by a full cache, the template loads again and is noted a second time.
        for (int i = 0; i < 10; i++) Monster.templates[i].data ??= new EffectData();
        // Templates 0 to 9 now hold data, 3 among them. That 3 is loaded again shows that the full
        // cache is cleared before the spawn looks whether its template already has data.
        Spawn(3, id: 2);
        Assert.Equal(new object[] { "3", "3" }, Ids(Monster.loadedTemplateIds));
        Assert.Equal(new object[] { "3" }, Ids(Monster.mapTemplateIds));
    }

    [Fact]
    public void TemplatesTheNextMapDoesNotUseLoseTheirData()
    {
        Spawn(3);
        Spawn(4);
        // Emptying the map list plays the change of map. The next spawn lists 4 again, but 4 still
        // has its data and so is not loaded twice.
        Monster.mapTemplateIds.removeAllElements();
        Spawn(4);
        // Compares the load list with the map list: 3 was loaded but is not on the new map, so it
        // loses its data and its entry, and 4 keeps both.
        Monster.dropUnusedTemplates();
        Assert.Null(Monster.templates[3].data);
        Assert.NotNull(Monster.templates[4].data);
        Assert.Equal(new object[] { "4" }, Ids(Monster.loadedTemplateIds));
    }

    /// <summary>
    /// Copies the vector into an array so that order and duplicates are compared too; the ids are
    /// held as strings.
    /// </summary>
    private static object?[] Ids(ObjectVector v) => [.. Enumerable.Range(0, v.size()).Select(v.elementAt)];

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(5, false)]
    [InlineData(0, false)]
    public void TheFrameTableIsTakenWhenItHoldsSixRows(int rows, bool taken)
    {
        Monster.templates[5].data = new EffectData { formatKind = 2 };
        // Row i holds {i, i}, so a sequence shows by its values which row it came from. With zero
        // rows no entry is added, which covers a template without a table.
        if (rows > 0) MessageController.monsterFrameTables["5"] = [.. Enumerable.Range(0, rows).Select(i => new[] { i, i })];
        var m = new Monster { templateId = 5 };
        // Kept to prove by reference that a refused table leaves the old sequence in place.
        int[] stand = m.standFrames;
        m.fetchFrameTable();
        Assert.Equal(!taken, m.frameTableNeeded);
        if (taken)
        {
            // Row 0 becomes the standing sequence, row 3 the attack and row 5 the hit. Reaching
            // row 5 takes six rows; a seventh does no harm.
            Assert.Equal(new[] { 0, 0 }, m.standFrames);
            Assert.Equal(new[] { 5, 5 }, m.hurtFrames);
            Assert.Equal(new[] { 3, 3 }, m.attackFrames);
        }
        else Assert.Same(stand, m.standFrames);
    }

    [Fact]
    public void AnotherFormatKeepsItsSequences()
    {
        Monster.templates[5].data = new EffectData { formatKind = 1 };
        // The table has the six rows needed, so only format kind 1 in place of 2 can be the reason
        // it is refused.
        MessageController.monsterFrameTables["5"] = [.. Enumerable.Range(0, 6).Select(i => new[] { i })];
        var m = new Monster { templateId = 5 };
        m.fetchFrameTable();
        Assert.True(m.frameTableNeeded);
    }

    /// <summary>
    /// A moving monster goes to standing with its timer at 50 and its speed and sub-state cleared.
    /// An attacking one keeps its state and its timer of 0, so a stop cannot cut an attack short.
    /// </summary>
    [Theory]
    [InlineData(Monster.STATE_MOVE, Monster.STATE_STAND, 50)]
    [InlineData(Monster.STATE_ATTACK, Monster.STATE_ATTACK, 0)]
    public void StoppingStandsOnlyAMovingMonster(int state, int after, int standTimer)
    {
        var m = new Monster { status = state, vx = 3, vy = 4, subState = 1 };
        m.stopMoving();
        Assert.Equal((after, standTimer), (m.status, m.standTimer));
        if (state == Monster.STATE_MOVE) Assert.Equal((0, 0, 0), (m.vx, m.vy, m.subState));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void GoneAndDyingMonstersCannotBeSelected(int state, bool unselectable) =>
        Assert.Equal(unselectable, new Monster { status = state }.isUnselectable());

    [Fact]
    public void TheLookupsFindTheKindsInTheMapList()
    {
        var plain = new Monster();
        var walking = new WalkingBoss(1, 10, 20, 70, 50, 100, 0);
        var big = new BigBoss(2, 10, 20, 70, 50, 100, 0);
        var table = new TableMonster(3, 10, 20, 70, 50, 100, 0);
        foreach (Monster m in new Monster[] { plain, walking, big, table }) MapScene.current.monstersInMap.addElement(m);
        Assert.Same(walking, Monster.firstWalkingBoss());
        Assert.Same(big, Monster.firstBigBoss());
        Assert.Null(Monster.firstRangedBoss());
        Assert.Same(table, Monster.tableMonsterAt(3));
        Assert.Null(Monster.tableMonsterAt(1));
        // Number 1 belongs to a walking boss and 9 to no monster; both give null, so callers must
        // check the result.
        Assert.Null(Monster.tableMonsterAt(9));
        Assert.True(Monster.isBossKind(walking) && Monster.isBossKind(table));
        Assert.False(Monster.isBossKind(plain));
        Assert.Equal((2, 50, Monster.STATE_STAND), (big.mobId, big.hpPercent, big.status));
    }

    /// <summary>
    /// The constructor sets up 80 templates and the spawn does not check the id, so 90 runs into
    /// the array bound.
    /// </summary>
    [Fact]
    public void ATemplateOutsideTheTableFailsTheSpawn() =>
        Assert.Throws<IndexOutOfRangeException>(() => Spawn(90));
}

[Collection(ClassWideCollection.Name)]
public sealed class MonsterMarkTests : IDisposable
{
    private readonly WorldFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheMarkStripLoadsOnceOnFirstUseAsTenCellsOfNineBySix()
    {
        // Has to come before the property is read, since reading it is what loads the strip.
        Assert.DoesNotContain(world.resources.asked, n => n.Contains("mobHP"));
        Image bar = Monster.hpBarImage!;
        Assert.Same(bar, Monster.hpBarImage);
        Assert.Equal((9, 60), (Graphics.imageWidth(bar), Graphics.imageHeight(bar)));
        // Two reads of the property made one request, so the image is kept after the first.
        Assert.Single(world.resources.asked, n => n.Contains("mobHP"));
    }
}
