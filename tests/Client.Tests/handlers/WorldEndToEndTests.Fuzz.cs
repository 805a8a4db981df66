using Oriel.Scripted;
using static Oriel.Tests.GameDataEndToEndTests;
using Xunit;

namespace Oriel.Tests;

public partial class WorldEndToEndTests
{
    private const int FuzzSeed = 5801;
    private const int FuzzRounds = 12;

    // A second key, a server switch and a map whose tile set has no flag table end the session by design; every
    // other command is fuzzed.
    private static readonly int[] FuzzedCommands =
        Enumerable.Range(-128, 256).Where(c => c is not (-27 or 48) && c != WorldSet.MapInfoCommand).ToArray();

    private static byte[] RandomPayload(Random rng)
    {
        var p = new byte[rng.Next(0, 48)];
        rng.NextBytes(p);
        return p;
    }

    /// <summary>A valid payload with a few bytes flipped, cut short or lengthened.</summary>
    private static byte[] Mutated(Random rng, byte[] valid)
    {
        var p = (byte[])valid.Clone();
        switch (rng.Next(3))
        {
            case 0:
                for (int i = rng.Next(1, 4); i > 0 && p.Length > 0; i--) p[rng.Next(p.Length)] = (byte)rng.Next(256);
                return p;
            case 1: return p[..rng.Next(p.Length + 1)];
            default:
                var more = new byte[rng.Next(1, 16)];
                rng.NextBytes(more);
                return [.. p, .. more];
        }
    }

    /// <summary>Stores a server record and asks for it back: true once the client answers with its bytes.</summary>
    private static bool Probe(InWorld w, int id)
    {
        w.Conn.Send(-110, new PayloadBuilder().Byte(0).Int(id).Short(2).Byte(9).Byte(8).ToArray());
        w.Conn.Send(-110, new PayloadBuilder().Byte(1).Int(id).ToArray());
        string expected = Bytes.ToHex(new PayloadBuilder().Byte(1).Int(id).Short(2).Byte(9).Byte(8).ToArray());
        return Await(w.Client, () =>
        {
            // the client may be sending other requests meanwhile
            while (true)
            {
                ReceivedFrame f = w.Conn.Expect(Wait);
                if (f.Command == -110 && Bytes.ToHex(f.Payload) == expected) return true;
            }
        });
    }

    [Fact]
    public void SeededRandomAndMutatedMessagesForEveryCommandLeaveTheSessionAnswering()
    {
        using var w = new InWorld();
        w.SendOwnCharacter();
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        w.Until("D9 00 00");
        Assert.True(Probe(w, 0x5EED));

        byte[][] valid =
        [
            WorldSet.OwnCharacter(), World.MapInfo(5), WorldSet.ResetPoint(540, 408), World.TileFlagTable(),
            World.DecorationTemplates(), World.DecorationVersions(), WorldSet.ZoneList(),
        ];
        var rng = new Random(FuzzSeed);
        Session_ME game = Session_ME.getInstance();
        for (int round = 0; round < FuzzRounds; round++)
        {
            foreach (int command in FuzzedCommands)
                w.Conn.Send(command, round % 2 == 0 ? RandomPayload(rng) : Mutated(rng, valid[rng.Next(valid.Length)]));
            // every frame runs whole: an exception out of a handler, an update or a paint fails the step
            LoginRoadBoot.RunUntil(w.Client, () => game.pendingReceiveCount == 0 && !MessageController.holdIncoming, 2000);
            w.Client.Host.RunSteps(3);
        }
        LoginRoadBoot.RunUntil(w.Client, () => game.pendingReceiveCount == 0, 2000);

        Assert.True(w.On(() => game.isConnected()));
        Assert.True(Probe(w, 0x5EE0));
    }
}
