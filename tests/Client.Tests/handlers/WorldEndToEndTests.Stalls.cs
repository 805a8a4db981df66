/*
 * Checks that a server which goes quiet in the world is treated like a dropped connection: the
 * client shows its retry message, closes the socket and logs in with the saved account. One case
 * leaves a frame unfinished, the other sends nothing more. The limits live on the shared session
 * object, so they are shortened before the client starts and put back afterwards.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

// A game server that stops sending while the player is in the world.
public partial class WorldEndToEndTests
{
    [Theory]
    [InlineData("a frame never completed")]
    [InlineData("a silent server")]
    public void AStalledServerInTheWorldIsALostConnectionAndTheClientLogsInAgain(string fault)
    {
        Session_ME game = Session_ME.getInstance();
        // both limits are taken when the connection opens; the silence limit outlasts the failed-connection window
        if (fault == "a silent server") game.silenceMillis = Session_ME.FailWindowMillis + 100;
        else game.frameStallMillis = 300;
        try
        {
            using var w = new InWorld();
            w.On(() =>
            {
                RecordStore.saveString("acc", "demo1");
                RecordStore.saveString("pass", "secret");
                return 0;
            });
            w.SendOwnCharacter();
            w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
            w.Until("D9 00 00");
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
            if (fault == "a frame never completed")
            {
                Thread.Sleep(Session_ME.FailWindowMillis + 100);
                // Announces 65,535 bytes of payload but stops after the 3 header bytes and 100
                // more, so the client waits for a rest that never comes.
                w.Conn.SendCut(WorldSet.SubCommand, new byte[65_535], 3 + 100);
            }
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentDialog is MessageDialog d && string.Join(" ", d.lines) == "Vui Lòng Thử Lại...", 3000);
            Assert.True(w.Conn.WaitClosed(Wait));
            Assert.Equal(SavedLogin, NextLogin(w, out ServerConnection again));
            again.Dispose();
        }
        finally
        {
            // The session instance outlives this test; without the reset, later tests would run
            // with the short limits.
            game.silenceMillis = Session_ME.SilenceMillis;
            game.frameStallMillis = Session_ME.FrameStallMillis;
        }
    }
}
