using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless: the server's seconds in the own character's message set the clock of the
/// head-up display, shown in the interface language that has one.</summary>
[Collection(ClassWideCollection.Name)]
public class ServerClockEndToEndTests
{
    /// <summary>The own character's message with the server's clock at <paramref name="seconds"/> (the four bytes before
    /// the last one).</summary>
    private static byte[] OwnCharacterAt(int seconds)
    {
        byte[] b = WorldSet.OwnCharacter();
        int at = b.Length - 5;
        (b[at], b[at + 1], b[at + 2], b[at + 3]) = ((byte)(seconds >> 24), (byte)(seconds >> 16), (byte)(seconds >> 8), (byte)seconds);
        return b;
    }

    [Fact]
    public void TheClockShowsTheServersTimeFromTheOwnCharactersMessage()
    {
        int language = TextResources.language;
        try
        {
            using var w = new InWorld();
            WorldEndToEndTests.SendMapTables(w.Conn);
            long now = w.On(() => SystemServices.nowMillis());
            // the server's clock stands an hour behind the client's
            int seconds = (int)(now / 1000) - 3600;
            w.Conn.Send(WorldSet.SubCommand, OwnCharacterAt(seconds));
            w.Until("D7 00 01 01");
            w.Conn.Send(WorldSet.MapInfoCommand, new WorldSet(GameDataSet.FindResDir()).MapInfo(5));
            w.Until("D9 00 00");
            w.On(() => TextResources.language = 1);
            w.Client.Host.RunSteps(2);
            var labels = w.On(() => w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text ?? "").ToList());
            long shown = now + (now - seconds * 1000L);
            Assert.Contains(labels, t => t == NumberText.formatTimeOfDay(shown) || t == NumberText.formatTimeOfDay(shown + 60_000));
        }
        finally
        {
            TextResources.language = (sbyte)language;
        }
    }
}
