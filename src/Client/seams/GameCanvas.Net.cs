/*
 * Opens the main and the second session from the endpoints in GameMidlet, leaving a session that
 * is already connected untouched.
 */
namespace Oriel;

/// <summary>Stand-in: the canvas operations that open the two sessions.</summary>
public partial class GameCanvas
{
    public static void connectGame()
    {
        if (!Session_ME.getInstance().isConnected()) Session_ME.getInstance().connect(GameMidlet.ip, GameMidlet.port);
    }

    public static void connectSecond()
    {
        Session_ME second = Session_ME.getSecondInstance();
        if (second.isConnected()) return;
        CommonUtil.log("IP2= " + GameMidlet.ip2 + " PORT 2= " + GameMidlet.port2);
        // ip2 starts as null, so it must be assigned before this call.
        second.connect(GameMidlet.ip2!, GameMidlet.port2);
    }
}
