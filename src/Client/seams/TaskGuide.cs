namespace Oriel;

/// <summary>Stand-in for the task guide pointer.</summary>
public static class TaskGuide
{
    /// <summary>The non-player characters' task guide marker.</summary>
    public static bool npcMarker;
    public static void pointAtMonster() { }
    public static void pointAtTaskNpc() { }
}
