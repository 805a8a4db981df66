/*
 * Connects a session to a local listener that stays silent and expects a failure report after
 * roughly ten seconds.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

public class SilentServerTests
{
    [Fact]
    public void AServerThatNeverAnswersFailsTheConnectionInAboutTenSeconds()
    {
        using var silent = new SilentListener();
        var handler = new RecordingHandler();
        var s = new Session_ME(false);
        s.setHandler(handler);
        var started = DateTime.UtcNow;
        s.connect("127.0.0.1", silent.Port);
        // The wait outlasts the 12-second upper bound, so a late failure is still received and
        // judged by its time.
        string? ev = handler.Next(15_000);
        double seconds = (DateTime.UtcNow - started).TotalSeconds;
        s.close();
        Assert.Equal("fail False", ev);
        Assert.InRange(seconds, 9.0, 12.0);
        Assert.False(s.isConnected());
    }
}
