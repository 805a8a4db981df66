using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world, given the server's questions, large messages, challenge, summons and screen rows.</summary>
[Collection(ClassWideCollection.Name)]
public class DialogsEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    [Fact]
    public void TheDialogRoundLeavesTheLargeMessageWithItsButtonsTheEndedChallengeAndTheRowsApplied()
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        using ServerConnection conn = LoginAsGuest(c, server);
        Handshake(c, conn, Set);
        T On<T>(Func<T> f) => c.Host.Invoke(f);

        conn.SendTablesAndCharacter(World);
        conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is GameScreen);
        int ownId = On(() => Character.myCharacter.charId);

        conn.SendDialogRound(5, ownId);
        LoginRoadBoot.RunUntil(c, () => GameScreen.marqueeQueue.contains(DialogMessages.RoundNews));

        var seen = On(() => (
            GameCanvas.currentDialog == null,
            string.Join(" ", MessagePopup.currentSecond!.lines),
            MessagePopup.currentSecond.leftCommand?.caption, MessagePopup.currentSecond.rightCommand?.caption,
            GameScreen.captchaLetters, GameScreen.captchaTyped, CaptchaCreature.diving && CaptchaCreature.leaveNow,
            GameScreen.instance.summonShown, Character.myCharacter.flagImageId, GameScreen.eventKind));
        Assert.Equal((true, DialogMessages.RoundBigMessage, "Xem", "Đóng", DialogMessages.RoundLetters, "-----", true, false,
            DialogMessages.RoundFlagImage, 101), seen);
        Assert.False(c.Host.QuitRequested);
    }
}
