namespace Oriel;

/// <summary>Stand-in for the task guide pointer.</summary>
public static class TaskGuide
{
    public static void pointAtMonster() { }
    public static void pointAtTaskNpc() { }
}
