/*
 * Checks how ExitShortcut picks a map exit for a side number and uses it. findExit goes by the
 * labels of some maps first and otherwise by place, with 0 for the left and 1 for the middle;
 * useExit moves the player there, sends the position and, for some exits, a request to pass.
 * TravelFixture supplies the player, the gates and the recorded frames, and the tests compare
 * those bytes.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class ExitShortcutTests : IDisposable
{
    private readonly TravelFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Puts the player at (500, 100), away from the spots the exits lead to, so a changed position
    /// shows that the shortcut moved it.
    /// </summary>
    private static Character On(int map)
    {
        Character me = TravelFixture.Player(map);
        (me.x, me.y) = (500, 100);
        return me;
    }

    /// <summary>
    /// The last four bytes are x and y: 00 0F = 15 and 00 C8 = 200. The y goes to 201 and back, so
    /// one arrival is sent as three moves.
    /// </summary>
    private static readonly string[] positions = ["F9 00 05 00 00 0F 00 C8", "F9 00 05 00 00 0F 00 C9", "F9 00 05 00 00 0F 00 C8"];

    /// <summary>
    /// With one exit the side is not looked at, so even 7 finds it. The spot is x 01 AE = 430, 30
    /// px inside the gate's left edge at 400, and y 200, its bottom edge.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void ASingleExitAnswersEverySideAndIsPassed(int side)
    {
        On(27);
        Waypoint only = TravelFixture.Gate(400, 150, 500, 200);
        Assert.Same(only, ExitShortcut.findExit(side));
        ExitShortcut.useExit(side);
        Assert.Equal(["F9 00 05 00 01 AE 00 C8", "F9 00 05 00 01 AE 00 C9", "F9 00 05 00 01 AE 00 C8", "E9 00 00"], world.Frames());
    }

    [Fact]
    public void WithTwoExitsTheLeftSideIsStoodOnWithoutAsking()
    {
        Character me = On(5);
        TravelFixture.Gate(0, 150, 40, 200);
        TravelFixture.Gate(960, 150, 999, 200);
        ExitShortcut.useExit(0);
        Assert.Equal(positions, world.Frames());
        Assert.Equal((15, 200), (me.x, me.y));

        world.net.game.Clear();
        // The player already stands at (15, 200), so the last sent y is made to differ from the
        // 200 about to be sent.
        me.lastSentY = 0;
        // While this icon's countdown is listed, the step to 201 and back is left out and one
        // position is sent.
        Character.iconEntries.addElement(new CountdownTimer(4387, 60));
        ExitShortcut.useExit(0);
        Assert.Equal(positions[..1], world.Frames());
    }

    [Fact]
    public void TheMiddleExitIsStoodOnAndPassedAndAWideExitIsOne()
    {
        Character me = On(5);
        TravelFixture.Gate(0, 150, 40, 200);
        // Spans 10 to 995, so it counts as the middle exit although it begins near the left edge.
        Waypoint wide = TravelFixture.Gate(10, 300, 995, 350, offline: true);
        Assert.Same(wide, ExitShortcut.findExit(1));
        Assert.Null(ExitShortcut.findExit(2));
        Assert.Null(ExitShortcut.findExit(3));
        ExitShortcut.useExit(1);
        Assert.Equal((40, 350), (me.x, me.y));
        // An offline gate is passed with DF where the single exit above sends E9; the position
        // frames come before it.
        Assert.Equal("DF 00 00", world.Frames()[^1]);

        MapScene.current.mapId = 27;
        Assert.Null(ExitShortcut.findExit(1));
        world.net.game.Clear();
        ExitShortcut.useExit(1);
        Assert.Empty(world.Frames());
    }

    [Theory]
    [InlineData(70, 2, "Căn cứ Tessarin", 0)]
    [InlineData(70, 0, "Vực cấm", 2)]
    [InlineData(73, 0, "Vực chết", 2)]
    [InlineData(110, 0, "Rừng tuyết", 2)]
    [InlineData(106, 1, "Hang băng", 0)]
    [InlineData(107, 1, "Hang băng", 0)]
    [InlineData(105, 1, "Rừng băng", 2)]
    [InlineData(108, 1, "Rừng băng", 0)]
    [InlineData(109, 1, "Cánh đồng tuyết", 2)]
    public void SomeMapsNameTheirExitsAndFallBackToThePlace(int map, int side, string label, int labelledAt)
    {
        On(map);
        var exits = new[] { TravelFixture.Gate(0, 150, 40, 200), TravelFixture.Gate(400, 150, 500, 200), TravelFixture.Gate(960, 150, 999, 200) };
        Waypoint byPlace = ExitShortcut.findExit(side)!;
        // Without labels the place must give another exit, or the label check below would prove
        // nothing.
        Assert.NotSame(exits[labelledAt], byPlace);

        int space = label.IndexOf(' ');
        // Splits at the first space, "Căn" and "cứ Tessarin", so the match must work on the joined
        // lines.
        exits[labelledAt].popup!.lines = space < 0 ? [label] : [label[..space], label[(space + 1)..]];
        Assert.Same(exits[labelledAt], ExitShortcut.findExit(side));
        // The match is case-sensitive: in capitals the label is not recognised and the place
        // decides again.
        exits[labelledAt].popup!.lines = [label.ToUpperInvariant()];
        Assert.Same(byPlace, ExitShortcut.findExit(side));
    }

    /// <summary>
    /// Lines are joined with a space and the ends trimmed, so " Làng " and an empty line give
    /// "Làng"; no lines, or no popup, give an empty text.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Căn cứ", "Tessarin" }, "Căn cứ Tessarin")]
    [InlineData(new[] { " Làng ", "" }, "Làng")]
    [InlineData(new string[0], "")]
    public void ALabelReadsAsItsLinesJoined(string[] lines, string text)
    {
        On(5);
        Waypoint w = TravelFixture.Gate(0, 0, 10, 10);
        w.popup!.lines = lines;
        Assert.Equal(text, ExitShortcut.exitLabelText(w.popup));
        Assert.Equal("", ExitShortcut.exitLabelText(null));
    }

    [Fact]
    public void AFailedExitRequestIsLogged()
    {
        On(5);
        TravelFixture.Gate(400, 150, 500, 200);
        // The exit request throws here; useExit must catch it and log its message.
        List<string> log = world.WithFailingExit(() => ExitShortcut.useExit(1));
        Assert.Contains(log, l => l.Contains("exit shortcut failed: gone"));
    }
}
