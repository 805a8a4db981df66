using Xunit;

namespace Oriel.Tests;

/// <summary>A gate's name label comes up 50 frames after the gate is made; until then the gate can't be entered, and a
/// tapped label acts 10 frames after the tap.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GateLabelTests : IDisposable
{
    private const int Fire = 25;
    private readonly HudFixture hud = new();
    private readonly TouchWorld t = new();
    private GameScreen screen => t.screen;

    public GateLabelTests()
    {
        t.me.currentSkill = CombatWorld.Skill(1);
        t.me.lastSentX = t.me.x;
    }

    public void Dispose()
    {
        t.me.pkType = 0;
        WaitIndicator.showing = false;
        Character.regionJumpSent = Character.inTransit = false;
        t.Dispose();
        hud.Dispose();
    }

    /// <summary>An enterable gate around the player at x 300 on the floor.</summary>
    private static Waypoint GateAroundPlayer() => new(280, 170, 320, 200, true, false, "Nhà");

    /// <summary>Frames as the canvas runs them: the screen's update, then its key update.</summary>
    private void Frames(int n, int millis = 0)
    {
        for (int i = 0; i < n; i++)
        {
            t.world.w.now += millis;
            GameCanvas.gameTick++;
            screen.tick();
            screen.updateKey();
        }
    }

    private void FireFrame()
    {
        GameCanvas.keyPress[Fire] = true;
        Frames(1);
    }

    private bool Entered => t.world.Sent.Contains("-23:");

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void FireInsideADoorGateEntersOnceItsLabelIsUp(int frame, bool entered)
    {
        GateAroundPlayer();
        Frames(frame - 1);
        FireFrame();
        Assert.Equal(entered, Entered);
    }

    [Fact]
    public void ATappedLabelActsTenFramesLater()
    {
        Waypoint gate = GateAroundPlayer();
        Frames(50);
        TapLabel(gate.popup!);
        Frames(9);
        Assert.False(Entered);
        Frames(1);
        Assert.True(Entered);
    }

    [Fact]
    public void TheInfoPanelSaysEnterInsideAGateWhoseLabelIsUp()
    {
        GateAroundPlayer();
        Frames(49);
        screen.paintInfoPanel(hud.G);
        Assert.DoesNotContain("Đi vào", hud.Strings());
        Frames(1);
        hud.Clear();
        screen.paintInfoPanel(hud.G);
        Assert.Contains("Đi vào", hud.Strings());
    }

    /// <summary>A press and release at the label's middle, then the 300 ms after which a single tap is taken.</summary>
    private void TapLabel(PopupBubble label)
    {
        int x = label.x + label.width / 2 - MapScene.current.cameraX, y = label.y + label.height / 2 - MapScene.current.cameraY;
        t.finger.Press(x, y);
        Frames(1);
        t.finger.Release(x, y);
        Frames(1);
        Frames(1, 301);
    }

    // fight mode → whether a label along the top of map 46 takes the tap (and walks to its gate 10 frames later)
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void OnMap46ALabelAlongTheTopTakesNoTapInAFightMode(int pkType, bool taken)
    {
        MapScene.current.mapId = 46;
        t.me.pkType = (sbyte)pkType;
        Waypoint gate = new(200, 0, 260, 60, false, false, "Lên");
        PopupBubble label = gate.popup!;
        Assert.InRange(label.y, int.MinValue, 24);
        Frames(50);
        TapLabel(label);
        // a tap the label does not take walks the player to the tapped point
        Assert.Equal(taken, t.me.moveTarget == null);
        Frames(10);
        if (taken) Assert.Equal((230, 30), (t.me.moveTarget!.x, t.me.moveTarget.y));
        else Assert.NotEqual(230, t.me.moveTarget!.x);
    }
}
