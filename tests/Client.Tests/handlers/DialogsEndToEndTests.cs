using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world, given the server's questions, large messages, challenge, summons and screen rows.</summary>
[Collection(ClassWideCollection.Name)]
public class DialogsEndToEndTests
{
    [Fact]
    public void TheDialogRoundLeavesTheLargeMessageWithItsButtonsTheEndedChallengeAndTheRowsApplied()
    {
        try { PlayTheRound(); }
        finally { DialogMessageTests.ResetScreenState(); }
    }

    private static void PlayTheRound()
    {
        using var w = new WorldEndToEndTests.InWorld();
        var world = new WorldSet(GameDataSet.FindResDir());
        w.Conn.SendTablesAndCharacter(world);
        w.Conn.Send(WorldSet.MapInfoCommand, world.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);

        // the summon's end flashes the view white and then clears the dimming; the lucky-pick offer comes after that
        w.Conn.SendDialogRound(5, w.On(() => Character.myCharacter.charId), () =>
        {
            LoginRoadBoot.RunUntil(w.Client, () => GameScreen.instance.summonFlash);
            LoginRoadBoot.RunUntil(w.Client, () => !GameScreen.instance.summonFlash);
        });
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.marqueeQueue.contains(DialogMessages.RoundNews));
        // the creature bursts on the frame after the challenge's end
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.captchaMonster == null);

        var seen = w.On(() => (
            GameCanvas.currentDialog == null,
            string.Join(" ", MessagePopup.currentSecond!.lines),
            MessagePopup.currentSecond.leftCommand?.caption, MessagePopup.currentSecond.rightCommand?.caption,
            GameScreen.captchaLetters, GameScreen.captchaTyped, !CaptchaCreature.leaveNow,
            GameScreen.instance.summonShown, Character.myCharacter.flagImageId, Npc.celebrating));
        // the summon's end clears the dimming, and the round's lucky-pick offer then dims the world again under its screen
        Assert.Equal((true, DialogMessages.RoundBigMessage, "Xem", "Đóng", DialogMessages.RoundLetters, "-----", true, true,
            DialogMessages.RoundFlagImage, true), seen);
        Assert.True(w.On(() => GameCanvas.currentScreen is LuckyPickScreen));
        Assert.False(w.Client.Host.QuitRequested);
    }
}
