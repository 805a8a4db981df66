/*
 * Decodes the server's zone list into parallel static arrays in which one index stands for one
 * zone. openZoneList hides the waiting notice, replaces the arrays, then fills them in message
 * order.
 */
namespace Oriel;

// The zone list of the current map, as the server sends it on request.
public partial class GameScreen
{
    public static int[] zoneIds = Array.Empty<int>(), zoneLevels = Array.Empty<int>(), zonePlayers = Array.Empty<int>(),
        zoneMaxPlayers = Array.Empty<int>(), zoneTop1Ranks = Array.Empty<int>(), zoneTop2Ranks = Array.Empty<int>();
    public static string[] zoneTop1Names = Array.Empty<string>(), zoneTop2Names = Array.Empty<string>();

    /// <summary>Reads the zone list: per zone its id, level, players and maximum, and two ranked names when flagged.</summary>
    public void openZoneList(IncomingMessage m)
    {
        WaitIndicator.hide();
        MessageReader r = m.reader;
        try
        {
            // Each zone takes at least five one-byte reads, the four numbers and the flag, which
            // is the 5 passed here.
            int n = r.fitCount(r.readByte(), 5);
            zoneIds = new int[n];
            zoneLevels = new int[n];
            zonePlayers = new int[n];
            zoneMaxPlayers = new int[n];
            zoneTop1Ranks = new int[n];
            zoneTop2Ranks = new int[n];
            zoneTop1Names = new string[n];
            zoneTop2Names = new string[n];
            Array.Fill(zoneTop1Names, "");
            Array.Fill(zoneTop2Names, "");
            // If reading fails part way, the zones already read stay and the rest keep zeros and
            // empty names.
            for (int i = 0; i < n; i++)
            {
                zoneIds[i] = r.readByte();
                zoneLevels[i] = r.readByte();
                zonePlayers[i] = r.readByte();
                zoneMaxPlayers[i] = r.readByte();
                // Names and ranks are in the message only when the flag is 1. Reading them
                // otherwise would eat into the next zone's data.
                if (r.readByte() != 1) continue;
                zoneTop1Names[i] = r.readUTF();
                zoneTop1Ranks[i] = r.readInt();
                zoneTop2Names[i] = r.readUTF();
                zoneTop2Ranks[i] = r.readInt();
            }
        }
        catch (Exception e)
        {
            Log.error("Loi ham OPEN UIZONE " + e.Message);
        }
    }
}
