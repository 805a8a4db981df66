using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>
/// The skill world with the own character (id 1, at (100, 200), 1000 HP) and two other players on the map, 9 at
/// (150, 200) and 20 at (60, 200), three monsters, and the debug log captured.
/// </summary>
public abstract class FightMessageFixture : SkillFixture
{
    protected readonly LogCapture logs = new();
    private readonly bool debugBefore = SystemServices.debugLog;
    protected readonly Character nine = new() { charId = 9, x = 150, y = 200, bodyHeight = 40, name = "Lan" };
    protected readonly Character twenty = new() { charId = 20, x = 60, y = 200, bodyHeight = 40, name = "Minh" };

    protected FightMessageFixture()
    {
        SystemServices.debugLog = true;
        (me.charId, me.hp, me.maxHp, me.bodyHeight) = (1, 1000, 1000, 40);
        MapScene.current.charsInMap.addElement(nine);
        MapScene.current.charsInMap.addElement(twenty);
        for (int i = 0; i < 3; i++)
            MapScene.current.monstersInMap.addElement(new Monster { mobId = i, x = 120 + 40 * i, y = 200, width = 20, height = 30, status = Monster.STATE_STAND, hp = 100 });
        (GameScreen.autoPlay, GameScreen.playerAttacked, GameScreen.hitReported, Character.myCharacter.whiteFlash) = (false, false, false, false);
        FlyingTexts.Clear();
    }

    public override void Dispose()
    {
        (GameScreen.autoPlay, GameScreen.playerAttacked, GameScreen.hitReported, Character.myCharacter.whiteFlash) = (false, false, false, false);
        SystemServices.debugLog = debugBefore;
        FlyingTexts.Clear();
        logs.Dispose();
        base.Dispose();
    }

    protected static Monster Mob(int i) => (Monster)MapScene.current.monstersInMap.elementAt(i)!;

    /// <summary>Delivers the message through the dispatcher; the bytes left unread after it.</summary>
    protected static int Deliver(int command, byte[] payload)
    {
        var m = new IncomingMessage(command, RecordStore.toSigned(payload));
        MessageReader r = m.reader;
        MessageController.instance().onMessage(m);
        return r.available();
    }

    protected static int Deliver(int command, string hex) => Deliver(command, Bytes.Hex(hex));

    /// <summary>The debug lines that start with <paramref name="text"/>, trace prefixes aside.</summary>
    protected string[] Logged(string text) =>
        [.. logs.Lines.Select(l => Unprefixed(l.Line)).Where(l => l.StartsWith(text, StringComparison.Ordinal))];

    private static string Unprefixed(string line) =>
        line.StartsWith(Log.TraceEvenPrefix, StringComparison.Ordinal) || line.StartsWith(Log.TraceOddPrefix, StringComparison.Ordinal)
            ? line[Log.TraceEvenPrefix.Length..] : line;
}
