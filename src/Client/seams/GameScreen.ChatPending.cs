namespace Oriel;

/// <summary>Stand-in: the tap-to-act on a map object and the pick-up loop's start.</summary>
public partial class GameScreen
{
    public readonly List<object?> attackedObjects = new();
    public static int pickUpLoopStarts;

    public void attackObject(object? target) => attackedObjects.Add(target);

    public static void autoPickUpLoop() => pickUpLoopStarts++;
}
