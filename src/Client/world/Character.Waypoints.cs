namespace Oriel;

// The gate the character stands in.
public partial class Character
{
    /// <summary>
    /// The first enterable waypoint of the map, in list order, whose rectangle holds this character and whose kind is
    /// <paramref name="special"/>; none early in the first task, and none past a gate whose name bubble is not shown.
    /// </summary>
    public Waypoint? waypointHere(bool special) => searchWaypoint(0, 5, special);

    /// <summary>The search from waypoint <paramref name="from"/> on; none while the first task is at step
    /// <paramref name="introSteps"/> or lower.</summary>
    private Waypoint? searchWaypoint(int from, int introSteps, bool special)
    {
        if (task is { taskId: 0 } t && t.step <= introSteps) return null;
        var gates = MapScene.current.waypoints;
        var bubbles = PopupBubble.popups;
        bool paired = bubbles.size() >= gates.size();
        for (int i = from; i < gates.size(); i++)
        {
            if (paired && bubbles.elementAt(i) is PopupBubble { visible: false }) return null;
            if (gates.elementAt(i) is Waypoint w && w.enterable && w.specialGate == special && w.contains(x, y)) return w;
        }
        return null;
    }
}
