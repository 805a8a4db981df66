/*
 * Puts the client's static state into a known form for one test: an empty map, two character
 * classes, no clock override and debug logging on. The constructor and Dispose share one Reset, so
 * a test neither inherits nor leaves behind characters, crafts, effects or flag templates.
 * Messages are built with Wire or a PayloadBuilder, handed over by Deliver, and judged by the
 * state they change or the lines Logged finds.
 */
using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>A map with no characters, crafts or effects, a class table of two classes and a debug log to read.</summary>
public sealed class PlayersFixture : IDisposable
{
    public readonly LoginRoadFixture Road = new();
    /// <summary>
    /// Read by the initialiser, before the constructor body switches the log on, so Dispose can put
    /// the earlier value back.
    /// </summary>
    private readonly bool debugBefore = SystemServices.debugLog;

    public PlayersFixture()
    {
        SystemServices.debugLog = true;
        Reset();
        GameScreen.characterClasses = [new CharacterClass { classId = 0 }, new CharacterClass { classId = 1 }];
        MapScene.current.pixelHeight = 480;
    }

    private static void Reset()
    {
        GameScreen.clearMapObjects();
        ArrivalCraft.crafts.removeAllElements();
        DataEffects.effects.removeAllElements();
        GameScreen.flagTemplates.Clear();
        GameScreen.characterClasses = Array.Empty<CharacterClass>();
        GameScreen.teleportFrames = 0;
        MessageController.selfTeleporting = false;
        Character.clearMyCharacter();
        Character.clearMyPupil();
        SystemServices.ClockOverride = null;
    }

    /// <summary>A message from its text as it goes over the wire before encoding: command, length, payload.</summary>
    public static IncomingMessage Wire(string hex)
    {
        // Byte 0 is the signed command, bytes 1 and 2 the length, which is skipped and not
        // compared with the payload. "9C 00 01 05" gives command -100 with payload 05.
        sbyte[] all = Bytes.Signed(hex);
        return new IncomingMessage(all[0], all[3..]);
    }

    public static void Deliver(IncomingMessage m) => LoginRoadFixture.Deliver(m);

    public static void Deliver(int command, Func<PayloadBuilder, PayloadBuilder> build) =>
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(command, build));

    /// <summary>
    /// Compares only the end of a logged line, so text in front of the message does not matter.
    /// </summary>
    public bool Logged(string line) => Road.Logs.Lines.Any(l => l.Line.EndsWith(line, StringComparison.Ordinal));

    public void Dispose()
    {
        Reset();
        SystemServices.debugLog = debugBefore;
        Road.Dispose();
    }
}

public static class VectorItems
{
    public static List<object?> ToList(this ObjectVector v) => Enumerable.Range(0, v.size()).Select(v.elementAt).ToList();
}
