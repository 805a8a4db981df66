namespace Oriel;

/// <summary>Leaves the current map by a chosen side without walking: the player is put on the matching exit.</summary>
public static class ExitShortcut
{
    public const int SideLeft = 0, SideMiddle = 1, SideRight = 2;
    private const int RunningTimerItem = 4387;

    /// <summary>The label's lines joined with one blank after each, trimmed: a name wrapped on two lines reads as one.</summary>
    public static string exitLabelText(PopupBubble? label)
    {
        if (label?.lines == null) return "";
        var text = new System.Text.StringBuilder();
        foreach (string line in label.lines) text.Append(line).Append(' ');
        return text.ToString().Trim();
    }

    private static List<Waypoint> exits()
    {
        var scene = MapScene.current;
        var list = new List<Waypoint>();
        for (int i = 0; i < scene.waypoints.size(); i++)
            if (scene.waypoints.elementAt(i) is Waypoint w) list.Add(w);
        return list;
    }

    private static Waypoint? labelled(List<Waypoint> all, string name) => all.FirstOrDefault(w => exitLabelText(w.popup) == name);

    public static Waypoint? findExit(int side)
    {
        var scene = MapScene.current;
        List<Waypoint> all = exits();
        if (all.Count == 1) return all[0];
        int w = scene.pixelWidth, map = scene.mapId;
        switch (side)
        {
            case SideRight:
                return (map == 70 ? labelled(all, "Căn cứ Tessarin") : null) ?? all.FirstOrDefault(e => e.minX > w - 60);
            case SideMiddle:
                string? name = map switch
                {
                    106 or 107 => "Hang băng",
                    105 or 108 => "Rừng băng",
                    109 => "Cánh đồng tuyết",
                    _ => null,
                };
                if (map == 27) return null;
                return (name != null ? labelled(all, name) : null) ?? all.FirstOrDefault(e => e.minX < w - 60 && e.maxX >= 60);
            case SideLeft:
                string? left = map switch
                {
                    70 => "Vực cấm",
                    73 => "Vực chết",
                    110 => "Rừng tuyết",
                    _ => null,
                };
                return (left != null ? labelled(all, left) : null) ?? all.FirstOrDefault(e => e.maxX <= 59);
            default:
                return null;
        }
    }

    /// <summary>Puts the player at (x, y) and reports it; unless the running item timer is on, nudges y down and back.</summary>
    public static void placePlayer(int x, int y)
    {
        Character me = Character.myCharacter;
        var service = GameService.instance();
        me.x = x;
        me.y = y;
        service.charMove();
        if (CountdownTimer.hasItemTimer(RunningTimerItem)) return;
        me.y = y + 1;
        service.charMove();
        me.y = y;
        service.charMove();
    }

    public static void passExit(Waypoint exit)
    {
        if (exit.specialGate) GameService.instance().enterWaypointSpecial();
        else GameService.instance().enterWaypoint();
    }

    /// <summary>Puts the player on the exit of <paramref name="side"/>; through the middle one, or the only one, it also
    /// asks to pass. A failed request is logged.</summary>
    public static void useExit(int side)
    {
        try
        {
            if (findExit(side) is not { } exit) return;
            placePlayer(MapLinkGraph.exitStandX(exit), exit.maxY);
            if (side == SideMiddle || exits().Count == 1) passExit(exit);
        }
        catch (Exception e) { Log.error("exit shortcut failed: " + e.Message); }
    }
}
