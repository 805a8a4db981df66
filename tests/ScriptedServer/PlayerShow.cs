namespace Oriel.Scripted;

/// <summary>
/// A busy map for a picture: players keep arriving in their crafts beside the spawn (each leaves again once landed),
/// and two mounted players hover above the floor, one of them wearing the winged back item: Lan facing right, left of
/// the spawn, and Mai facing left, right of it, short of the assistant's player list at the top right.
/// The show keeps the client's own time: the own pupil stands far off the view, and its frame update asks for its
/// record every third frame; each of those requests is one beat of the show.
/// Each rider has two places more than 100 px apart. On the first beat it is put at once on its inner place and flies
/// on toward the other rider, which calls its mount, and it is left flying for a while so that the mount reaches it.
/// From then on every beat puts it at once on its other place and gives it one step a pixel ahead: at the outer place
/// far down too, so that it sinks straight, keeping its place to the pixel; at the inner one level, so that it flies on
/// away from the outer place (and calls its mount again should it have left). A step that far is a placing, which
/// drops whatever steps are still waiting, and the one step after it lies ahead of the rider; so each rider faces its
/// own way however many beats the client handles at once and however many frames run between them. Lan flies higher,
/// as the floor lies nearer below its places: a slow frame lets a rider sink a long way before the next beat lifts it,
/// and near the floor its mount leaves.
/// </summary>
public sealed class PlayerShow(int spawnX, int groundY)
{
    public const int LanId = 8, MaiId = 9, FirstArrivalId = 100;
    private const int LanHeight = 150, MaiHeight = 120, KeptArrivals = 12, PupilDx = 650;
    /// <summary>The places' distance (beyond a far step's 100 px, by the pixel a sinking rider may slip at the end of its
    /// step); the first flight; the beats it is given to call the mount; the depth of the sinking step.</summary>
    private const int Gap = 103, FirstFlight = 30, CallingBeats = 10, Sink = 150;

    private int beats, arrivals;

    /// <summary>Lan's outer (left) place; its inner one lies <see cref="Gap"/> to the right.</summary>
    public int LanX => spawnX - 140;
    /// <summary>Mai's outer (right) place; its inner one lies <see cref="Gap"/> to the left.</summary>
    public int MaiX => spawnX + 189;
    public int CraftX => spawnX + 280;
    private int LanY => groundY - LanHeight;
    private int MaiY => groundY - MaiHeight;

    /// <summary>The two riders at their outer places and the pupil that keeps the beat.</summary>
    public void Start(ServerConnection c)
    {
        c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(LanId, -1,
            new CharLook("Lan", 0, LanX, LanY) { Back = EffectDataMessages.BackWingsEffect }, mount: 346));
        c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(MaiId, -1, new CharLook("Mai", 0, MaiX, MaiY), mount: 346));
        c.Send(PlayerMessages.PlayerAdd, PlayerScene.Pupil(WorldSet.OwnId, spawnX + PupilDx, groundY));
    }

    /// <summary>On each of the pupil's record requests (a beat, every third frame of the client): a craft arrives, and
    /// the riders take their first flight or their next place.</summary>
    public bool Answer(ServerConnection c, ReceivedFrame f)
    {
        if (f.Command != PlayerMessages.PupilInfo) return false;
        int id = FirstArrivalId + arrivals++;
        c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(id, -1, new CharLook("Bo", 1, CraftX, 8) { Body = 59, Leg = 60 }, arrival: 1));
        if (arrivals > KeptArrivals) c.Send(PlayerMessages.PlayerRemove, PlayerMessages.Remove(id - KeptArrivals));
        int beat = beats++;
        if (beat == 0)
        {
            Place(c, LanId, LanX + Gap, LanY, FirstFlight, 0);
            Place(c, MaiId, MaiX - Gap, MaiY, -FirstFlight, 0);
        }
        else if (beat >= CallingBeats)
        {
            bool inner = (beat - CallingBeats) % 2 == 1;
            Place(c, LanId, inner ? LanX + Gap : LanX, LanY, 1, inner ? 0 : Sink);
            Place(c, MaiId, inner ? MaiX - Gap : MaiX, MaiY, -1, inner ? 0 : Sink);
        }
        return true;
    }

    /// <summary>Puts the rider at (<paramref name="x"/>, <paramref name="y"/>) and steps it <paramref name="across"/> px
    /// across and <paramref name="down"/> px down from there.</summary>
    private static void Place(ServerConnection c, int rider, int x, int y, int across, int down)
    {
        c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(rider, x, y));
        c.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(rider, x + across, y + down));
    }
}
