namespace Oriel.Scripted;

/// <summary>
/// A busy map for a picture: players keep arriving in their crafts beside the spawn (each leaves again once landed),
/// and two mounted players fly above the floor, one of them wearing the winged back item: Lan always to the right,
/// Mai always to the left, short of the assistant's player list at the top right, so nothing covers it. Once a run is
/// over a position sync puts each back at its start at once, without turning round: a rider never stands anywhere but
/// on its run, so whichever frame is shot shows both.
/// The show keeps the client's own time: the own pupil stands far off the view, and its frame update asks for its
/// record every third frame; each of those requests is one beat of the show. So every frame of the client sees the
/// same scene whatever its frame rate.
/// </summary>
public sealed class PlayerShow(int spawnX, int groundY)
{
    public const int LanId = 8, MaiId = 9, FirstArrivalId = 100;
    private const int Height = 72, Step = 25, StepsPerRun = 4, KeptArrivals = 12, BeatsPerStep = 2, PupilDx = 650;

    private int beats, arrivals, steps;

    public int LanX => spawnX - 150;
    public int MaiX => spawnX + 155;
    public int CraftX => spawnX + 280;
    private int FlightY => groundY - Height;

    /// <summary>The two riders and the pupil that keeps the beat.</summary>
    public void Start(ServerConnection c)
    {
        c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(LanId, -1,
            new CharLook("Lan", 0, LanX, FlightY) { Back = EffectDataMessages.BackWingsEffect }, mount: 346));
        c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(MaiId, -1, new CharLook("Mai", 0, MaiX, FlightY), mount: 346));
        c.Send(PlayerMessages.PlayerAdd, PlayerScene.Pupil(WorldSet.OwnId, spawnX + PupilDx, groundY));
    }

    /// <summary>On each of the pupil's record requests (a beat, every third frame of the client): a craft arrives,
    /// and every second beat the riders take their next flight step.</summary>
    public bool Answer(ServerConnection c, ReceivedFrame f)
    {
        if (f.Command != PlayerMessages.PupilInfo) return false;
        int id = FirstArrivalId + arrivals++;
        c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(id, -1, new CharLook("Bo", 1, CraftX, 8) { Body = 59, Leg = 60 }, arrival: 1));
        if (arrivals > KeptArrivals) c.Send(PlayerMessages.PlayerRemove, PlayerMessages.Remove(id - KeptArrivals));
        if (beats++ % BeatsPerStep != 0) return true;
        int k = steps++ % StepsPerRun;
        if (k == 0) c.Send(PlayerMessages.PlayersSync, PlayerMessages.Sync((LanId, LanX, FlightY, 500), (MaiId, MaiX, FlightY, 500)));
        c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(LanId, LanX + Step * (k + 1), FlightY));
        c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(MaiId, MaiX - Step * (k + 1), FlightY));
        return true;
    }
}
