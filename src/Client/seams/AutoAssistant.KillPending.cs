namespace Oriel;

/// <summary>Stand-in: the game screen's attack on a tapped or chosen object; the objects are recorded.</summary>
public partial class GameScreen
{
    public readonly List<MapObject> attackedObjects = new();

    public void attackObject(MapObject o) => attackedObjects.Add(o);
}
