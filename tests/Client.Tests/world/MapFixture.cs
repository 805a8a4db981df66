/*
 * Resets the static state that map tests share and offers helpers to load a tile grid and to push
 * a message through the message controller. The same reset runs on construction and on disposal,
 * so a test neither inherits map state nor leaves it behind. In between, the current thread is
 * registered with MainThreadRunner.
 */
using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>Puts the class-wide map, camera and decoration state to a known empty start, and back afterwards.</summary>
public sealed class MapFixture : IDisposable
{
    public MapFixture()
    {
        Reset();
        MainThreadRunner.AdoptCurrent();
    }

    public void Dispose()
    {
        Reset();
        MainThreadRunner.ReleaseCurrent();
    }

    private static void Reset()
    {
        // A new scene drops what the old instance held; the static members below outlive it and
        // have to be cleared one by one.
        MapScene.current = new MapScene();
        BackgroundItem.imageCache.Clear();
        BackgroundItem.requestedImages.removeAllElements();
        BackgroundItem.imageVersions = Array.Empty<sbyte>();
        BackgroundItem.loadedKeys.removeAllElements();
        BackgroundItem.usedKeys.removeAllElements();
        CharCreationMaps.clear();
        BackgroundEffect.resetShared();
        PopupBubble.popups.removeAllElements();
        GameScreen.firstTileX = GameScreen.firstTileY = GameScreen.lastTileX = GameScreen.lastTileY = 0;
        GameScreen.autoAttackCountdown = 0;
        GameCanvas.gameTick = 0;
        GameCanvas.lowGraphic = false;
        Character.regionJumpSent = false;
        Character.inTransit = false;
        Character.clearMyCharacter();
        GameCanvas.loadingMap = false;
        MessageController.resetState();
        WaitIndicator.hide();
    }

    /// <summary>A grid of the given size whose tile bytes follow.</summary>
    public static void Grid(int columns, int rows, params int[] tiles)
    {
        // Keeps the bit pattern, so a tile number above 127 can be written plainly: 200 is stored
        // as -56.
        var data = tiles.Select(t => unchecked((sbyte)t)).ToArray();
        MapScene.current.readGrid(columns, rows, new MessageReader(data));
    }

    public static void Deliver(int command, string hex) =>
        MessageController.instance().onMessage(new IncomingMessage(command, Bytes.Signed(hex)));

    /// <summary>Delivers the message; the bytes left unread after it.</summary>
    public static int Deliver(int command, PayloadBuilder b)
    {
        var m = new IncomingMessage(command, Bytes.Signed(Bytes.ToHex(b.ToArray())));
        // The reader is taken before dispatch so that its remaining bytes can be counted
        // afterwards; 0 means that the handler read the whole payload.
        MessageReader r = m.reader;
        MessageController.instance().onMessage(m);
        return r.available();
    }
}
