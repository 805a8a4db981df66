using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on the fighter's map 5 with the hunt task beside a second player: the command
/// over him, his command list and what its rows send, as a finger reaches them.</summary>
[Collection(ClassWideCollection.Name)]
public class PlayerCommandEndToEndTests : IDisposable
{
    internal const int NearId = 8;

    public void Dispose() => Character.clearMyCharacter();

    /// <summary>The fighter on map 5 (on the small screen when asked) with the hunt task and Bo (or another name) standing 40 px to the left of the spawn (the other player stands 60 px to its right).</summary>
    internal static InWorld BesideBo(bool smallScreen = false, string name = "Bo")
    {
        var w = FightEndToEndTests.OnMap5(smallScreen);
        w.Conn.SendHuntTask();
        var (x, y) = FightEndToEndTests.World.Spawn(5);
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(NearId, -1, new CharLook(name, 0, x - 40, y)));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.task?.taskId == CombatExchange.HuntTask
            && GameScreen.findCharacter(NearId) != null);
        return w;
    }

    /// <summary>Bo's body on the screen, in logical units.</summary>
    private static (int x, int y) BoOnScreen(InWorld w) => w.On(() =>
    {
        Character bo = GameScreen.findCharacter(NearId)!;
        return (bo.x - MapScene.current.cameraX, bo.y - MapScene.current.cameraY - 20);
    });

    private static List<string> Labels(InWorld w) => w.On(() => w.Client.Host.Recorder.LastFrame
        .Where(c => c.Kind == DrawKind.Label).Select(c => c.Text ?? "").ToList());

    [Fact]
    public void ADoubleTapOnANearPlayerShowsTheCommandOverHimWhoseTapOpensHisListWhereGiaoDichInvitesHimToTrade()
    {
        using var w = BesideBo();
        // focused by the first tap, acted on by the second: he may not be attacked, so the player menu fills and
        // the command shows over him
        var (bx, by) = BoOnScreen(w);
        Assert.Null(w.On(() => Character.myCharacter.targetButton));
        w.Tap(bx, by);
        w.Tap(bx, by);
        for (int i = 0; i < 60 && w.On(() => Character.myCharacter.targetButton == null); i++) w.Client.Host.RunSteps(1);
        Assert.True(w.On(() => Character.myCharacter.targetButton != null), "no command over him: " + w.On(() =>
        {
            Character me = Character.myCharacter, bo = GameScreen.findCharacter(NearId)!;
            return (me.charFocus?.charId, GameCanvas.panel?.commandList.Count, me.x, me.y, bo.x, bo.y, me.state, me.task?.taskId,
                GameScreen.popupOpen, GameCanvas.playerCommandOn, Main.isPC, GameCanvas.isTouch).ToString();
        }));
        // the camera settles on the player
        w.Client.Host.RunSteps(60);
        var (cx, cy, zoom, image, expectedX, expectedY) = w.On(() =>
        {
            Command c = Character.myCharacter.targetButton!;
            Character bo = GameScreen.findCharacter(NearId)!;
            return (c.x, c.y, Graphics.zoom, GameScreen.chatImage!.texture,
                bo.x - MapScene.current.cameraX, bo.y - bo.bodyHeight - MapScene.current.cameraY - 30);
        });
        Assert.Equal((expectedX, expectedY), (cx, cy));
        // drawn centred on its point, besides the chat button of the top right
        var centres = w.On(() => w.Client.Host.Recorder.LastFrame.Where(d => d.Kind == DrawKind.Texture && ReferenceEquals(d.Texture, image))
            .Select(d => ((int)(d.ScreenDest.X + d.ScreenDest.Width / 2) / zoom, (int)(d.ScreenDest.Y + d.ScreenDest.Height / 2) / zoom)).ToList());
        Assert.Contains((cx, cy), centres);
        Assert.DoesNotContain(w.Conn.Received, f => f.Command == ExchangeMessages.TradeCommand);

        // the command's tap opens his command list, its rows drawn
        w.Tap(cx, cy);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { isShown: true, type: 10 } p && p.partner?.charId == NearId, 60);
        w.Client.Host.RunSteps(30);
        List<string> listed = Labels(w);
        Assert.Contains("Kết bạn", listed);
        Assert.Contains("Giao dịch", listed);

        // the second row: the panel slides out, then the invitation goes
        var (rx, ry) = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            return (p.listX + p.listWidth / 2, p.listY + 24 + 12 - p.scrollY);
        });
        w.Tap(rx, ry);
        string invite = "AA 00 05 00 00 00 00 " + NearId.ToString("X2");
        Assert.Equal(invite, w.Until(invite)[^1]);
        Assert.False(w.On(() => GameCanvas.panel!.isShown));
    }
}
