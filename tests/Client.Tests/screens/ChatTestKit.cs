/*
 * Runs a chat test body on a fresh canvas with its own host, recorded requests and a living
 * player, and offers helpers to read what was sent and shown. Run sets everything up, calls Reset,
 * hands the session and the player to the body, and calls Reset again even if the body throws.
 * Reset exists because the assistant's switches and the game screen's state are static and would
 * otherwise carry over between tests.
 */
using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>A fresh canvas with an engine host at game speed 2, requests recorded, the player 77 alive at (300, 192)
/// and the assistant's switches at their start values.</summary>
internal static class ChatTestKit
{
    public const int Me = 77;

    public static void Run(Action<RecordingSession.Installed, Character> body) => CanvasTestKit.Run(_ =>
    {
        using var host = new HeadlessHost(new IdleApp());
        EngineHost.Current = host;
        host.TimeScale = 2;
        using var requests = RecordingSession.Install();
        requests.game.connected = true;
        Character me = Character.myCharacter;
        (me.charId, me.x, me.y, me.hp, me.maxHp, me.mp, me.maxMp, me.state) = (Me, 300, 192, 1000, 1000, 1000, 1000, Character.StateStand);
        me.bag = new Item?[10];
        // Comes after the host and player are in place and before the body, so the test does not
        // depend on what ran earlier.
        Reset();
        try
        {
            body(requests, me);
        }
        finally
        {
            // Runs while the host is still current; only then is the host cleared, after which the
            // recorded session and the host are disposed in that order.
            Reset();
            EngineHost.Clear(host);
        }
    });

    /// <summary>
    /// The list is kept by hand: a new static switch that a chat test can change has to be added
    /// here, or its value leaks into the next test.
    /// </summary>
    private static void Reset()
    {
        AutoAssistant.avoidBossOn = AutoAssistant.goBackOn = AutoAssistant.reviveOn = AutoAssistant.harvestBeansOn = false;
        AutoAssistant.askBeansOn = AutoAssistant.giveBeansOn = AutoAssistant.innerPowerOn = AutoAssistant.statPointsOn = false;
        AutoAssistant.upgradeOn = AutoAssistant.scanUpOn = AutoAssistant.scanDownOn = AutoAssistant.autoAttack = false;
        AutoAssistant.focusBossOn = AutoAssistant.luckyDrawOn = false;
        // Unlike the switches above, these two start switched on, as does showIds below; runSpeed
        // starts at 6 and not at zero.
        AutoAssistant.drawShown = true;
        AutoAssistant.autoLogin = true;
        (AutoAssistant.goBackMap, AutoAssistant.goBackZone, AutoAssistant.goBackX, AutoAssistant.goBackY) = (0, 0, 0, 0);
        (AutoAssistant.scanUpZone, AutoAssistant.scanDownZone, AutoAssistant.runSpeed) = (0, 0, 6);
        AutoAssistant.bulkBuyItem = null;
        // Running routines are stopped so that none goes on acting on the state being reset.
        Main.stopRoutines();
        AutoKillConfig.resetSettings();
        GameScreen.autoPickUp = false;
        GameScreen.showIds = true;
        Main.stopRoutines();
        GameScreen.chatLine.speakerId = 0;
        GameScreen.infoLine.popup.clear();
        GameScreen.clearMapObjects();
        GameScreen.instance.lastSkill = null;
        (GameScreen.tapMovePending, GameScreen.markerCooldown) = (false, 0);
        (GameScreen.autoPlay, GameScreen.autoFightOn, GameScreen.autoFightPaused, GameScreen.autoFightDelay) = (false, false, false, 0);
        Array.Clear(GameScreen.touchSkills);
        Array.Clear(GameScreen.keySkills);
        (MapScene.current.mapId, MapScene.current.zoneId, MapScene.current.mapName) = (0, 0, "");
        ChatPopup.resetShared();
    }

    /// <summary>
    /// Reads the game session only, in sending order; requests sent over the second session do not
    /// appear here.
    /// </summary>
    public static string[] Frames(RecordingSession.Installed r) => r.game.Sent.Select(GameScreenActionsTests.Frame).ToArray();

    public static List<string> Notices() => GameScreenActionsTests.Notices();

    /// <summary>A bag item of the template in the slot.</summary>
    public static void PutInBag(Character me, int slot, int templateId, int type = 0) =>
        me.bag![slot] = new Item { template = new ItemTemplate((short)templateId, (sbyte)type, 0, "x", "", 1, 0, 0, 0, false) };
}
