using System.Diagnostics;

namespace Oriel.Scripted;

/// <summary>
/// A busy map for a picture: players keep arriving in their crafts beside the spawn (each leaves again once landed),
/// and two mounted players fly above the floor, one of them wearing the winged back item: Lan always to the right,
/// Mai always to the left, short of the assistant's player list at the top right, so nothing covers it. Once a run is
/// over a position sync puts each back at its start at once, without turning round: a rider never stands anywhere but
/// on its run, so whichever frame is shot shows both. Steps a slow client still has queued all lie ahead of the start,
/// so it walks them on the same way. Driven by <see cref="Tick"/> from the serving loop.
/// </summary>
public sealed class PlayerShow(int spawnX, int groundY)
{
    public const int LanId = 8, MaiId = 9, FirstArrivalId = 100;
    private const int ArrivalEveryMs = 40, StepEveryMs = 120, Height = 72, Step = 25, StepsPerRun = 4, KeptArrivals = 12;

    private readonly Stopwatch clock = new();
    private long nextArrival, nextStep;
    private int arrivals, steps;

    public int LanX => spawnX - 150;
    public int MaiX => spawnX + 155;
    public int CraftX => spawnX + 280;
    private int FlightY => groundY - Height;

    /// <summary>Sends what is due: first the two riders, then the arrivals and flight steps as their times come.</summary>
    public void Tick(ServerConnection c)
    {
        if (!clock.IsRunning)
        {
            clock.Start();
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(LanId, -1,
                new CharLook("Lan", 0, LanX, FlightY) { Back = EffectDataMessages.BackWingsEffect }, mount: 346));
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(MaiId, -1, new CharLook("Mai", 0, MaiX, FlightY), mount: 346));
        }
        long now = clock.ElapsedMilliseconds;
        if (now >= nextArrival)
        {
            nextArrival = now + ArrivalEveryMs;
            int id = FirstArrivalId + arrivals++;
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(id, -1, new CharLook("Bo", 1, CraftX, 8) { Body = 59, Leg = 60 }, arrival: 1));
            if (arrivals > KeptArrivals) c.Send(PlayerMessages.PlayerRemove, PlayerMessages.Remove(id - KeptArrivals));
        }
        if (now < nextStep) return;
        nextStep = now + StepEveryMs;
        int k = steps++ % StepsPerRun;
        if (k == 0) c.Send(PlayerMessages.PlayersSync, PlayerMessages.Sync((LanId, LanX, FlightY, 500), (MaiId, MaiX, FlightY, 500)));
        c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(LanId, LanX + Step * (k + 1), FlightY));
        c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(MaiId, MaiX - Step * (k + 1), FlightY));
    }
}
