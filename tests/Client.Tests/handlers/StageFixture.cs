namespace Oriel.Tests;

/// <summary>Runs one stage's entry of a command alone.</summary>
internal static class StageFixture
{
    /// <summary>The first stage's entry: whether the command has one, and whether the second stage then runs.</summary>
    public static (bool handled, bool goOn) First(IncomingMessage m)
    {
        Route? route = MessageController.instance().firstStage.find(m.command);
        return (route != null, route?.run(m) ?? true);
    }
}
