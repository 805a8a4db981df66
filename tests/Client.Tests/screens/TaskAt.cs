namespace Oriel.Tests;

/// <summary>A task record with only its id and step, for the rules that read them.</summary>
public static class TaskAt
{
    public static TaskInfo Make(int id, int step = 0) =>
        new((short)id, step, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, Array.Empty<string>());
}
