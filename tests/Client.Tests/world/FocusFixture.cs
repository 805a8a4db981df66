/*
 * Gives derived tests a known starting state by resetting the static world before and after each
 * one. The constructor installs the recording session, resets, and then places the character and
 * the 320 × 240 view; Dispose resets again and releases the session and the main-thread role.
 */
namespace Oriel.Tests;

/// <summary>A clean world for the focus, HP and NPC tests: an own character at (100, 200), empty map lists.</summary>
public abstract class FocusFixture : IDisposable
{
    protected readonly RecordingSession.Installed requests = RecordingSession.Install();
    /// <summary>
    /// Read afresh at each use, so it follows the character that Reset puts in place.
    /// </summary>
    protected Character me => Character.myCharacter;

    protected FocusFixture()
    {
        requests.game.connected = true;
        // Must come before the values below, which it would otherwise wipe.
        Reset();
        (me.x, me.y, me.dir) = (100, 200, 1);
        (MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight) = (0, 0, 320, 240);
        (GameCanvas.width, GameCanvas.height, GameCanvas.gameTick) = (320, 240, 1);
        MainThreadRunner.AdoptCurrent();
    }

    private static void Reset()
    {
        Character.clearMyCharacter();
        Character.focusChanged = false;
        Npc.resetShared();
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.monstersInMap.removeAllElements();
        MapScene.current.npcsInMap.removeAllElements();
        MapScene.current.itemsInMap.removeAllElements();
        FlyingTexts.Clear();
        GameScreen.levelPowerThresholds = Array.Empty<long>();
        (GameScreen.autoPickUp, Character.myCharacter.bag) = (false, null);
        (GameCanvas.buffsOn, GameCanvas.regenOn) = (false, false);
        MapScene.current.mapId = 0;
    }

    protected IReadOnlyList<string> Sent => requests.game.Texts;

    /// <summary>
    /// The id is cast to sbyte, so keep it within −128 to 127.
    /// </summary>
    protected static Skill SkillOf(int templateId, int type = 1, int rangeX = 0, int rangeY = 0) =>
        new() { template = new SkillTemplate { id = (sbyte)templateId, type = type }, rangeX = rangeX, rangeY = rangeY };

    public virtual void Dispose()
    {
        Reset();
        requests.Dispose();
        MainThreadRunner.ReleaseCurrent();
    }
}
