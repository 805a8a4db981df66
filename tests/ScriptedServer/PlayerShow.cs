using System.Diagnostics;

namespace Oriel.Scripted;

/// <summary>
/// A busy map for a picture: players keep arriving in their crafts beside the spawn (each leaves again once landed),
/// and two mounted players, one of them wearing the winged back item, fly to and fro above the floor in opposite
/// phase, with steps close enough to keep them in the air. Driven by <see cref="Tick"/> from the serving loop.
/// </summary>
public sealed class PlayerShow(int spawnX, int groundY)
{
    public const int LanId = 8, MaiId = 9, FirstArrivalId = 100;
    private const int ArrivalEveryMs = 100, StepEveryMs = 120, Height = 72, Span = 90, KeptArrivals = 6;

    private readonly Stopwatch clock = new();
    private long nextArrival, nextStep;
    private int arrivals, steps;

    public int LanX => spawnX - 130;
    public int MaiX => spawnX + 50;
    public int CraftX => spawnX + 270;

    /// <summary>Sends what is due: first the two riders, then the arrivals and flight steps as their times come.</summary>
    public void Tick(ServerConnection c)
    {
        if (!clock.IsRunning)
        {
            clock.Start();
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(LanId, -1,
                new CharLook("Lan", 0, LanX, groundY - Height) { Back = EffectDataMessages.BackWingsEffect }, mount: 346));
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(MaiId, -1, new CharLook("Mai", 0, MaiX + Span, groundY - Height), mount: 346));
        }
        long now = clock.ElapsedMilliseconds;
        if (now >= nextArrival)
        {
            nextArrival = now + ArrivalEveryMs;
            int id = FirstArrivalId + arrivals++;
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(id, -1, new CharLook("Bo", 1, CraftX, 8) { Body = 59, Leg = 60 }, arrival: 1));
            if (arrivals > KeptArrivals) c.Send(PlayerMessages.PlayerRemove, PlayerMessages.Remove(id - KeptArrivals));
        }
        if (now >= nextStep)
        {
            nextStep = now + StepEveryMs;
            int across = steps++ % 2 == 0 ? Span : 0;
            c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(LanId, LanX + across, groundY - Height));
            c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(MaiId, MaiX + Span - across, groundY - Height));
        }
    }
}
