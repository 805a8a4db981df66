namespace Oriel;

/// <summary>Stand-in: a gate of the map, registered with the map when made.</summary>
public class Waypoint
{
    public short minX, minY, maxX, maxY;
    public bool enterable, specialGate;
    public string name;

    public Waypoint(short minX, short minY, short maxX, short maxY, bool enterable, bool specialGate, string name)
    {
        (this.minX, this.minY, this.maxX, this.maxY, this.enterable, this.specialGate, this.name) = (minX, minY, maxX, maxY, enterable, specialGate, name);
        TileMap.waypoints.addElement(this);
    }
}
