/*
 * Tests the character creation screen: the message it sends, name limits, taps and keys, the race
 * maps with their decorations, and what it paints. OverlayResources lets a test replace or
 * withhold single packaged files and see which names were asked for. The constructor builds a host
 * over those resources, a recording session and a fresh 512 × 300 canvas, then drops the shared
 * screen so that each test loads its maps anew. Much of the state is static (race, hair, focus
 * row, maps), so tests set it after Shown, which picks race and hair at random.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>The packaged resources with some names answered from a test's own bytes; every name asked is noted.</summary>
public sealed class OverlayResources : IResources
{
    private readonly IResources packaged = HeadlessHost.LocateResources();
    public readonly Dictionary<string, byte[]> files = new();
    public readonly List<string> asked = new();
    /// <summary>
    /// Name endings that answer null. They are checked before files, so a name matching both counts
    /// as missing.
    /// </summary>
    public readonly HashSet<string> missing = new();

    public byte[]? Load(string name)
    {
        // Noted before anything is looked up, so the list also holds names that turn out to be
        // missing.
        lock (asked) asked.Add(name);
        if (missing.Any(m => name.EndsWith(m, StringComparison.Ordinal))) return null;
        // Names match by their ending: "/mymap/39" answers for the tile file but not for
        // "/mymap/mapTable39", so the slash in the key matters.
        foreach (var (suffix, bytes) in files)
            if (name.EndsWith(suffix, StringComparison.Ordinal)) return bytes;
        return packaged.Load(name);
    }
}

/// <summary>The creation screen on a 512 × 300 canvas, over the packaged race maps, with a recording session.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CharacterCreateTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    private readonly MapFixture map = new();
    private readonly RecordingSession.Installed net = RecordingSession.Install();
    private readonly OverlayResources resources = new();
    private readonly HeadlessHost host;

    public CharacterCreateTests()
    {
        // The host takes the resources object itself, so files a test adds later are still seen by
        // loads that follow.
        host = new HeadlessHost(new IdleApp(), new HeadlessOptions { Resources = resources });
        EngineHost.Current = host;
        UiState.Fresh(512, 300);
        TextResources.loadVietnameseTexts();
        Screen.lineHeight = 20;
        GameCanvas.loginScreen = null;
        LoginScreen.isQuickPlay = false;
        // Building the screen loads the maps. Without this drop, instance() could return a screen
        // built by an earlier test and ignore this test's resources.
        CharacterCreateScreen.dropInstance();
        Character.clearMyCharacter();
    }

    public void Dispose()
    {
        // The screen goes first, while its host is still current; the host follows, and then the
        // session and fixtures it ran on.
        CharacterCreateScreen.dropInstance();
        EngineHost.Clear(host);
        host.Dispose();
        net.Dispose();
        map.Dispose();
        fx.Dispose();
        GameScreen.partTemplates = Array.Empty<PartTemplate?>();
        TextField.currentField = null;
    }

    /// <summary>
    /// show draws a random race and hair, so a test that needs particular ones sets them after this
    /// call.
    /// </summary>
    private static CharacterCreateScreen Shown()
    {
        var s = CharacterCreateScreen.instance();
        s.show();
        return s;
    }

    /// <summary>
    /// Gathers the messages of one command from both sessions, the game session's first, so a
    /// message sent over either one is counted.
    /// </summary>
    private string[] Sent(int command) =>
        net.game.Sent.Concat(net.second.Sent).Where(m => m.command == command).Select(Wire).ToArray();

    /// <summary>
    /// Writes a message as hex: the command byte, the data length in two bytes with the high one
    /// first, then the data. Command -28 with ten data bytes starts E4 00 0A. A message without
    /// data counts as length 0.
    /// </summary>
    private static string Wire(OutgoingMessage m)
    {
        sbyte[] data = m.getData() ?? [];
        var bytes = new List<byte> { (byte)m.command, (byte)(data.Length >> 8), (byte)data.Length };
        bytes.AddRange(data.Select(b => (byte)b));
        return Bytes.ToHex(bytes.ToArray());
    }

    /// <summary>
    /// The dialog holds its text broken into lines; joining them with spaces gives back the
    /// sentence to compare.
    /// </summary>
    private static string DialogText() => string.Join(" ", GameCanvas.msgDlg!.lines);

    private static void Create(CharacterCreateScreen s, string name)
    {
        CharacterCreateScreen.nameField.setText(name);
        s.centerCommand!.fire();
    }

    [Fact]
    public void CreatingSendsTheNameTheRaceAndTheHeadPartAndStaysCurrentBehindTheWaitNotice()
    {
        var s = Shown();
        CharacterCreateScreen.selectedRace = 1;
        CharacterCreateScreen.selectedHair = 2;
        Create(s, "abcde");
        // After the length 00 0A come 02, the name's length 00 05, the letters abcde, race 01 and
        // head part 20, which is 32 in decimal: the part for race 1 with hair 2. That is 1 + 2 + 5
        // + 1 + 1 = 10 bytes.
        Assert.Equal(new[] { "E4 00 0A 02 00 05 61 62 63 64 65 01 20" }, Sent(-28));
        Assert.Same(s, GameCanvas.currentScreen);
        Assert.True(WaitIndicator.showing);
    }

    [Theory]
    [InlineData("", "Bạn chưa nhập tên nhân vật")]
    [InlineData("abcd", "Tên nhân vật quá ngắn")]
    [InlineData("abcdefghijklmnop", "Tên nhân vật không được quá 15 kí tự")]
    // characters outside the basic plane count two units each
    [InlineData("\U0001F600\U0001F600", "Tên nhân vật quá ngắn")]
    [InlineData("\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600", "Tên nhân vật không được quá 15 kí tự")]
    [InlineData("a\U0001F600\U0001F600", null)]
    [InlineData("abcdefghijklmno", null)]
    [InlineData("ắắắắắ", null)]
    public void NamesOfFiveToFifteenUnitsAreSentTheOthersAreRefusedWithTheirText(string name, string? refusal)
    {
        // The limits count UTF-16 units, not visible characters: two emoji are 4 units and too
        // short, a letter with two emoji is 5 and accepted, and eight emoji are 16 and too long.
        var s = Shown();
        Create(s, name);
        // A null refusal means the name is accepted: exactly one message leaves and no dialog
        // opens.
        if (refusal == null)
        {
            Assert.Single(Sent(-28));
            Assert.Null(GameCanvas.currentDialog);
        }
        else
        {
            Assert.Empty(Sent(-28));
            Assert.Equal(refusal, DialogText());
            Assert.False(WaitIndicator.showing);
        }
        Assert.Same(s, GameCanvas.currentScreen);
    }

    [Theory]
    [InlineData(0, 0, 64)]
    [InlineData(0, 1, 30)]
    [InlineData(0, 2, 31)]
    [InlineData(1, 0, 9)]
    [InlineData(1, 1, 29)]
    [InlineData(1, 2, 32)]
    [InlineData(2, 0, 6)]
    [InlineData(2, 1, 27)]
    [InlineData(2, 2, 28)]
    public void EachRaceAndHairSendsItsHeadPart(int race, int hair, int head)
    {
        var s = Shown();
        CharacterCreateScreen.selectedRace = race;
        CharacterCreateScreen.selectedHair = hair;
        Create(s, "hello");
        // The part is sent as a number and compared in hex, so race 0 with hair 0 ends in 00 40,
        // which is 64. Single also fails if the message goes out twice.
        Assert.Equal($"E4 00 0A 02 00 05 68 65 6C 6C 6F {race:X2} {head:X2}", Assert.Single(Sent(-28)));
    }

    [Fact]
    public void EachShowingDrawsARandomRaceAndHairAndTheNameFieldKeepsItsText()
    {
        var s = Shown();
        CharacterCreateScreen.nameField.setText("giữ lại");
        var seen = new HashSet<(int, int)>();
        // All nine pairs must turn up. If they are equally likely, 200 draws miss one about once
        // in two billion runs, so a failure points at the code and not at chance.
        for (int i = 0; i < 200; i++)
        {
            s.show();
            seen.Add((CharacterCreateScreen.selectedRace, CharacterCreateScreen.selectedHair));
        }
        Assert.Equal(9, seen.Count);
        Assert.Equal("giữ lại", CharacterCreateScreen.nameField.text);
        Assert.False(MapScene.current.decorHidden);
    }

    /// <summary>
    /// Plays one released tap through handleInput and then clears the flag, so a later handleInput
    /// call does not see the same tap again.
    /// </summary>
    private static void Tap(CharacterCreateScreen s, int x, int y)
    {
        GameCanvas.pointerUp = true;
        GameCanvas.pointerX = x;
        GameCanvas.pointerY = y;
        s.handleInput();
        GameCanvas.pointerUp = false;
    }

    [Theory]
    [InlineData(373, 100, 1, 2)] // right edge: the quotient 3 is the last race
    [InlineData(139, 100, 1, 0)] // left edge
    [InlineData(300, 80, 1, 2)] // inside the name and race rows: the race row, tested later, wins
    [InlineData(139, 115, 2, 0)] // the race row's bottom edge is the hair row's top: both apply, the hair row last
    public void TapsIncludeBothEdgesAndTheLaterRectangleWins(int x, int y, int row, int race)
    {
        var s = Shown();
        CharacterCreateScreen.selectedRace = 1;
        CharacterCreateScreen.focusRow = 0;
        // The row runs from 139 to 373, 234 units or 78 per choice. x = 300 gives 161 / 78 = 2,
        // while x = 373 gives 234 / 78 = 3, which is held to 2.
        Tap(s, x, y);
        Assert.Equal(row, CharacterCreateScreen.focusRow);
        Assert.Equal(race, CharacterCreateScreen.selectedRace);
        // At y = 115 the tap lies in both rows, so its left-edge position sets the hair to 0 as
        // well as the race.
        if (row == 2) Assert.Equal(0, CharacterCreateScreen.selectedHair);
    }

    [Fact]
    public void AHairTapReappliesTheMapOnlyWhenTheHairChangedAndAHairKeyNever()
    {
        var s = Shown();
        CharacterCreateScreen.selectedHair = 1;
        // Applying a map installs a fresh tile array, so putting this array in place and checking
        // its identity later tells whether the map was applied in between.
        int[] marker = [7];
        MapScene.current.tileIndices = marker;
        Tap(s, 256, 150); // the middle hair
        Assert.Equal(1, CharacterCreateScreen.selectedHair);
        Assert.Same(marker, MapScene.current.tileIndices);

        // The left hair differs from the current one, so this tap has to replace the marker.
        Tap(s, 139, 150);
        Assert.Equal(0, CharacterCreateScreen.selectedHair);
        Assert.NotSame(marker, MapScene.current.tileIndices);

        MapScene.current.tileIndices = marker;
        // The focus row decides what the side keys change: row 2 is the hair and row 1 the race.
        CharacterCreateScreen.focusRow = 2;
        GameCanvas.keyPress[24] = true;
        s.handleInput();
        Assert.Equal(1, CharacterCreateScreen.selectedHair);
        // Key 24 took the hair from 0 to 1. Key 23 twice then goes 1 to 0 and 0 to 2, so the
        // choice wraps round at the low end.
        GameCanvas.keyPress[23] = true;
        s.handleInput();
        GameCanvas.keyPress[23] = true;
        s.handleInput();
        Assert.Equal(2, CharacterCreateScreen.selectedHair);
        Assert.Same(marker, MapScene.current.tileIndices);

        // a race key does re-apply
        CharacterCreateScreen.focusRow = 1;
        GameCanvas.keyPress[24] = true;
        s.handleInput();
        Assert.NotSame(marker, MapScene.current.tileIndices);
    }

    [Fact]
    public void RaceTwoMakesItsMapCurrentWithACopyOfTheTilesTheSharedTypesAndNoPixelSize()
    {
        var s = Shown();
        CharacterCreateScreen.selectedRace = 2;
        s.applyRaceMap();
        Assert.Equal((9, 8), (MapScene.current.tileSetId, GameCanvas.bgType));
        Assert.Equal((73, 150), (MapScene.current.cameraX, MapScene.current.cameraY));
        Assert.Equal((30, 20), (MapScene.current.tileColumns, MapScene.current.tileRows));
        Assert.Equal((0, 0), (MapScene.current.pixelWidth, MapScene.current.pixelHeight));
        // The tiles are equal but not the same array, so writing to the current map leaves the
        // stored tiles alone. The flags are the stored array itself, so a write to those would
        // reach every later use of this race's map.
        Assert.NotSame(CharCreationMaps.tiles[2], MapScene.current.tileIndices);
        Assert.Equal(CharCreationMaps.tiles[2], MapScene.current.tileIndices);
        Assert.Same(CharCreationMaps.tileTypes[2], MapScene.current.tileFlags);
        Assert.All(MapScene.current.tileFlags, f => Assert.Equal(0, f));

        // the same race again: a fresh copy, the same types
        int[] first = MapScene.current.tileIndices;
        s.applyRaceMap();
        Assert.NotSame(first, MapScene.current.tileIndices);
        Assert.Equal(first, MapScene.current.tileIndices);
        Assert.Same(CharCreationMaps.tileTypes[2], MapScene.current.tileFlags);
    }

    [Fact]
    public void WithLowGraphicsNoMapFileIsRead()
    {
        // Must be set before instance(), because the map files are read while the screen is being
        // built.
        GameCanvas.lowGraphic = true;
        CharacterCreateScreen.instance();
        Assert.DoesNotContain(resources.asked, n => n.Contains("mymap", StringComparison.Ordinal));
        Assert.All(CharCreationMaps.decorations, d => Assert.Null(d));
        Assert.All(CharCreationMaps.tileCols, c => Assert.Equal(0, c));
    }

    /// <summary>
    /// Encodes a decoration table: the entry count, then template, column and row of each entry,
    /// every number in two bytes with the high one first. One entry (3, 2, 10) becomes 00 01 00 03
    /// 00 02 00 0A.
    /// </summary>
    private static byte[] Table(params (int template, int column, int row)[] entries)
    {
        var b = new List<byte> { (byte)(entries.Length >> 8), (byte)entries.Length };
        foreach (var (t, c, r) in entries) b.AddRange(new[] { (byte)(t >> 8), (byte)t, (byte)(c >> 8), (byte)c, (byte)(r >> 8), (byte)r });
        return b.ToArray();
    }

    /// <summary>
    /// Registers a template with the current map. The decoration tables only give template numbers,
    /// so this must come before they are loaded.
    /// </summary>
    private static void Template(int id, short image, sbyte layer, int dx = 0, int dy = 0) =>
        MapScene.current.bgItemTemplates.addElement(new BackgroundItem { templateId = id, imageId = image, layer = layer, x = dx, y = dy });

    [Fact]
    public void AtZoomTwoAnImageUsedTwiceIsAskedForOnceAndUnknownTemplatesAreSkipped()
    {
        Graphics.zoom = 2;
        Template(3, 900, 1, 5, -7);
        // Both entries of template 3 use image 900, and template 99 is not registered, so two of
        // the three entries survive and one line is logged.
        resources.files["/mymap/mapTable39"] = Table((3, 2, 10), (99, 1, 1), (3, 4, 11));
        resources.files["/mymap/mapTable40"] = Table();
        CharacterCreateScreen.loadCreationDecorations(CharacterCreateScreen.raceMaps);
        // E0 is command -32, 00 02 the data length and 03 84 the image number: 3 × 256 + 132 =
        // 900.
        Assert.Equal(new[] { "E0 00 02 03 84" }, Sent(-32));
        ObjectVector list = CharCreationMaps.decorations[0]!;
        Assert.Equal(2, list.size());
        var d = (BackgroundItem)list.elementAt(1)!;
        // Element 1 is the table's third entry, as the unknown one was dropped. Column 4 and row
        // 11 become 4 × 24 = 96 and 11 × 24 = 264, while the template's own shift 5, -7 is kept
        // apart in dx and dy.
        Assert.Equal((3, 900, 5, -7, 96, 264, 1), (d.templateId, (int)d.imageId, d.dx, d.dy, d.x, d.y, (int)d.layer));
        // the placeholder is held: asking again finds no picture and sends nothing
        Assert.True(BackgroundItem.imageCache.ContainsKey("900"));
        Assert.False(BackgroundItem.ensureImage(900));
        Assert.Single(Sent(-32));
        Assert.Equal(2, BackgroundItem.loadedKeys.size());
        Assert.Equal(1, BackgroundItem.usedKeys.size());
        Assert.Contains(fx.Logged, l => l.Contains("item null", StringComparison.Ordinal));
        // a table of no entries gives an empty list
        Assert.Equal(0, CharCreationMaps.decorations[1]!.size());
    }

    [Fact]
    public void AtZoomOneThePackagedPicturesLoadAndNothingIsAsked()
    {
        // the decoration templates as the packaged world holds them
        foreach (var d in new Oriel.Scripted.WorldSet(Oriel.Scripted.GameDataSet.FindResDir()).Decorations) Template(d.Template, (short)d.Image, (sbyte)d.Layer, d.Dx, d.Dy);
        CharacterCreateScreen.loadCreationDecorations(CharCreationMapsIds);
        Assert.Empty(Sent(-32));
        Assert.Equal(8, CharCreationMaps.decorations[0]!.size());
        // A placeholder is a single pixel wide, so a greater width shows that the real picture was
        // loaded.
        Assert.True(BackgroundItem.imageCache["4"].getWidth() > 1);
    }

    private static sbyte[] CharCreationMapsIds => CharacterCreateScreen.raceMaps;

    [Fact]
    public void ATileFileLongerThanItsGridGivesZeroesPastTheGrid()
    {
        // A tile file holds columns, rows and then the tiles. Here the grid is 2 × 1 but four
        // tiles follow: the array gets one place for each tile in the file, and only the grid's
        // two are filled, giving 5, 6, 0, 0.
        resources.files["/mymap/39"] = [2, 1, 5, 6, 7, 8];
        resources.files["/mymap/40"] = [1, 1, 3];
        // A grid of 0 × 0 with no tiles must give an empty array, not null.
        resources.files["/mymap/41"] = [0, 0];
        CharacterCreateScreen.loadCreationTiles(CharacterCreateScreen.raceMaps);
        Assert.Equal(new[] { 5, 6, 0, 0 }, CharCreationMaps.tiles[0]);
        Assert.Equal(new int[4], CharCreationMaps.tileTypes[0]);
        Assert.Equal(new[] { 3 }, CharCreationMaps.tiles[1]);
        Assert.Empty(CharCreationMaps.tiles[2]!);
    }

    [Fact]
    public void AMissingTileFileIsLoggedAndTheScreenIsStillBuilt()
    {
        // Withholds only the second race's tiles. The first race keeps its 30 columns and the
        // second stays at 0, so the failure stops neither the earlier map nor the building of the
        // screen.
        resources.missing.Add("/mymap/40");
        var s = new CharacterCreateScreen();
        Assert.Equal("Tạo mới", s.centerCommand!.caption);
        Assert.Equal((30, 0), (CharCreationMaps.tileCols[0], CharCreationMaps.tileCols[1]));
        Assert.Contains(fx.Logged, l => l.Contains("Tao char loi", StringComparison.Ordinal));
    }

    [Fact]
    public void FrameZeroDrawsHeadBodyAndLegsAtTheirTableAnchors()
    {
        using var images = new HeldSmallImages(40);
        // 65 places, so that 64, the highest head part sent in these tests, is a valid index.
        var parts = new PartTemplate?[65];
        // Makes a part with just one picture at the given index. In frame 0 the head is taken from
        // index 0 and the body and legs from index 1, so a wrong index would draw none of the
        // expected pictures.
        PartTemplate Part(int type, int index, short image, sbyte dx, sbyte dy)
        {
            var p = new PartTemplate(type);
            p.images![index] = new PartImage { imageId = image, dx = dx, dy = dy };
            return p;
        }
        // Part 9 is the head of race 1 with hair 0; 13 and 12 are that race's body and legs.
        parts[9] = Part(0, 0, 10, 2, 3);
        parts[13] = Part(1, 1, 11, -4, 5);
        parts[12] = Part(2, 1, 12, 6, -2);
        GameScreen.partTemplates = parts;
        var s = Shown();
        CharacterCreateScreen.selectedRace = 1;
        CharacterCreateScreen.selectedHair = 0;
        s.animFrame = 0;
        var g = new RecordingGraphics();
        s.paint(g);
        // Everything is drawn relative to the camera, and the figure's height is charY plus
        // charLift.
        int cx = MapScene.current.cameraX, cy = MapScene.current.cameraY, x = s.charX, y = s.charY + s.charLift;
        var drawn = images.Drawn(g).Select(d => (d.id, d.call.x, d.call.y)).ToArray();
        // Each position is the figure's point, plus the anchor for that body part, plus the part's
        // own shift, less the camera. The head's anchor is (-13, -34) and its shift (2, 3), so it
        // lands 11 to the left and 31 above. The order also counts: head, body, legs.
        Assert.Equal(new[]
        {
            (10, x - 13 + 2 - cx, y + 3 - 34 - cy),
            (11, x - 9 - 4 - cx, y + 5 - 16 - cy),
            (12, x - 8 + 6 - cx, y - 2 - 10 - cy),
        }, drawn);
    }

    [Fact]
    public void WhileTheMapLoadsNothingIsPainted()
    {
        var s = Shown();
        // Set after Shown, because showing the screen leaves this flag off.
        MapScene.current.decorHidden = true;
        var g = new RecordingGraphics();
        s.paint(g);
        Assert.Empty(g.recorded);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void AtTwoHundredWideTheBoxIsLaidOutButTheButtonRowsArePainted(int width, bool rows)
    {
        UiState.Fresh(width, 160);
        // Two separate pictures, so button drawings can be recognised by reference whether or not
        // they are pressed.
        Image button = Image.createImage(70, 22), pressed = Image.createImage(70, 22);
        (GameScreen.leftButtonImage, GameScreen.leftButtonImagePressed) = (button, pressed);
        try
        {
            var s = Shown();
            // The box is centred with integer division: (200 - 128) / 2 = 36 and (199 - 128) / 2 =
            // 35. The layout holds at both widths; only the painting of the rows depends on 200.
            Assert.Equal(((width - 128) / 2, 10, 365, 30), (GameScreen.boxX, GameScreen.boxY, s.charY, s.charLift));
            var g = new RecordingGraphics();
            s.paint(g);
            // the soft keys' captions stand on the same button picture in the bar at the bottom
            int bar = 160 - Screen.softKeyHeight - 1;
            // Drawings at the bar's height are soft keys and are left out, so that only the race
            // and hair buttons are counted.
            int buttons = g.recorded.Count(c => (c.image == button || c.image == pressed) && c.y != bar);
            Assert.Equal(rows ? 6 : 0, buttons);
        }
        finally
        {
            // These pictures are static, so they are cleared even when an assertion fails.
            GameScreen.leftButtonImage = GameScreen.leftButtonImagePressed = null;
        }
    }

    [Fact]
    public void APictureArrivingAfterTheTablesGetsItsTintedCopyOnTheNextFrame()
    {
        Graphics.zoom = 2;
        var s = Shown();
        var d = new BackgroundItem { imageId = 901, layer = 1 };
        // Replaces the list of whichever race was drawn at random, so this item is the only
        // decoration the tick has to deal with.
        CharCreationMaps.decorations[CharacterCreateScreen.selectedRace] = new ObjectVector();
        CharCreationMaps.decorations[CharacterCreateScreen.selectedRace]!.addElement(d);
        // A 1 × 1 picture stands for one still on its way: the tick must not make a tinted copy of
        // it, or the real picture would be left with a one-pixel tint.
        BackgroundItem.imageCache[d.plainKey] = Image.createImage(1, 1);
        s.tick();
        Assert.False(BackgroundItem.imageCache.ContainsKey(d.tintedKey));
        BackgroundItem.imageCache[d.plainKey] = Image.createImage(20, 20);
        s.tick();
        Assert.True(BackgroundItem.imageCache.ContainsKey(d.tintedKey));
    }
}
