/*
 * Boots the client against a scripted connection, brings it into the world with one other player,
 * and fires screen actions as menus and commands do. Each action is judged by the raw frame that
 * reaches the server: a command byte, a two-byte length and the payload. The steps share one
 * running client and build on each other, so the character tables, the map and the partner must
 * have arrived, in that order, before the first action.
 */
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world beside a second player: the screen's actions reach the server.</summary>
[Collection(ClassWideCollection.Name)]
public class ScreenActionsEndToEndTests
{
    /// <summary>
    /// Static, so the game data is loaded once for the class.
    /// </summary>
    private static readonly WorldSet World = new(GameDataSet.FindResDir());
    private const int PartnerId = 7;

    [Fact]
    public void GoingHomeFromTheDeathMenuInvitingTheFocusedPlayerAndChangingZoneReachTheServer()
    {
        using var w = new InWorld();
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(PartnerId, -1, new CharLook("Bo", 0, 300, 300)));
        // Messages are handled while the client runs, so the test waits until the partner can be
        // found before focusing on it.
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(PartnerId) != null);
        w.Drain();

        // the death menu's second entry, fired as a tap on it would
        string home = w.On(() =>
        {
            GameScreen.instance.showDeathMenu();
            var entry = (Command)GameCanvas.menu.commands!.elementAt(1)!;
            entry.fire();
            return entry.caption!;
        });
        Assert.Equal("Về nhà", home);
        // The frame is a bare command with length 0, since going home needs no further data.
        Assert.Equal("F1 00 00", w.Until("F1 00 00")[^1]);

        w.On(() =>
        {
            // The focus is set first because the command carries the focused character as its
            // argument.
            Character.myCharacter.charFocus = GameScreen.findCharacter(PartnerId);
            new Command("Giao dịch", 11113, Character.myCharacter.charFocus).fire();
            return 0;
        });
        // Length 5: a zero byte, then the partner's id 7 as a four-byte integer.
        Assert.Equal("AA 00 05 00 00 00 00 07", w.Until("AA 00 05 00 00 00 00 07")[^1]);

        w.On(() =>
        {
            // The chosen box is the zone sent: 3 becomes the single payload byte.
            GameScreen.boxSelected = 3;
            GameScreen.instance.perform(11067, null);
            return 0;
        });
        Assert.Equal("15 00 01 03", w.Until("15 00 01 03")[^1]);
        // The wait indicator stays up after the request, as no answer has been sent.
        Assert.True(w.On(() => WaitIndicator.showing));

        // the speed menu's entries set the engine's time scale
        var scales = w.On(() =>
        {
            // The scale is read between the two actions, since the second overwrites the first: 4,
            // then 2.
            GameScreen.instance.perform(999915, null);
            float fastest = w.Client.Host.TimeScale;
            GameScreen.instance.perform(999913, null);
            return (fastest, w.Client.Host.TimeScale);
        });
        Assert.Equal((4f, 2f), scales);
    }
}
