/*
 * Runs argument arrays through CommandLine.Parse and checks its two outcomes: a parsed line with a
 * null problem, or a null line with one exact message. Each theory compares the problem first and
 * looks at the parsed value only when no error is expected, so a rejected case also proves that no
 * half-filled line comes back. The message texts are compared whole, so rewording one in the
 * parser means changing it here too.
 */
using Xunit;

namespace Oriel.Tests;

public class CommandLineTests
{
    /// <summary>
    /// With --screenshot alone the frame is 90. The second and third rows swap the options, so the
    /// check that a frame needs a screenshot can't depend on which comes first. A value of 0, a
    /// negative one and a missing one share one message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, 90, null)]
    [InlineData(new[] { "--screenshot", "a.png", "--screenshot-frame", "900" }, 900, null)]
    [InlineData(new[] { "--screenshot-frame", "900", "--screenshot", "a.png" }, 900, null)]
    [InlineData(new[] { "--screenshot-frame", "900" }, 0, "--screenshot-frame needs --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--screenshot-frame", "0" }, 0, "--screenshot-frame needs a frame number from 1 to 100000")]
    [InlineData(new[] { "--screenshot", "a.png", "--screenshot-frame", "-5" }, 0, "--screenshot-frame needs a frame number from 1 to 100000")]
    [InlineData(new[] { "--screenshot", "a.png", "--screenshot-frame" }, 0, "--screenshot-frame needs a frame number from 1 to 100000")]
    public void TheScreenshotFrameIsAPositiveNumberBesideAScreenshot(string[] args, int frame, string? error)
    {
        CommandLine? line = CommandLine.Parse(args, out string? problem);
        Assert.Equal(error, problem);
        if (error == null) Assert.Equal(frame, line!.ScreenshotFrame);
        else Assert.Null(line);
    }

    /// <summary>
    /// Taps keep the order they were given, and both 0,0 and frame 100000 are accepted. "5@1,2"
    /// holds both separators but in the wrong order, so it is refused like "10@5".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--tap", "10,20@5" }, "10,20@5", null)]
    [InlineData(new[] { "--tap", "0,0@1", "--tap", "500,299@100000" }, "0,0@1 500,299@100000", null)]
    [InlineData(new[] { "--tap", "10,20@0" }, "", "--tap needs X,Y@FRAME (a point from 0 to 10000, a frame from 1 to 100000)")]
    [InlineData(new[] { "--tap", "-1,20@5" }, "", "--tap needs X,Y@FRAME (a point from 0 to 10000, a frame from 1 to 100000)")]
    [InlineData(new[] { "--tap", "10@5" }, "", "--tap needs X,Y@FRAME (a point from 0 to 10000, a frame from 1 to 100000)")]
    [InlineData(new[] { "--tap", "10,20" }, "", "--tap needs X,Y@FRAME (a point from 0 to 10000, a frame from 1 to 100000)")]
    [InlineData(new[] { "--tap", "5@1,2" }, "", "--tap needs X,Y@FRAME (a point from 0 to 10000, a frame from 1 to 100000)")]
    [InlineData(new[] { "--tap" }, "", "--tap needs X,Y@FRAME (a point from 0 to 10000, a frame from 1 to 100000)")]
    [InlineData(new[] { "--headless", "--tap", "1,2@3" }, "", "--tap needs the window")]
    public void TapsAreLogicalPointsInAFrameAndNeedTheWindow(string[] args, string taps, string? error)
    {
        CommandLine? line = CommandLine.Parse(args, out string? problem);
        Assert.Equal(error, problem);
        if (error == null) Assert.Equal(taps, string.Join(" ", line!.Taps.Select(t => t.X + "," + t.Y + "@" + t.Frame)));
        else Assert.Null(line);
    }

    /// <summary>
    /// An empty argument array is valid and leaves the read-out off.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, null)]
    [InlineData(new[] { "--perf" }, true, null)]
    [InlineData(new[] { "--screenshot", "a.png", "--perf" }, true, null)]
    [InlineData(new[] { "--headless", "--perf" }, false, "--perf needs the window")]
    public void ThePerformanceReadOutIsAWindowOption(string[] args, bool readOut, string? error)
    {
        CommandLine? line = CommandLine.Parse(args, out string? problem);
        Assert.Equal(error, problem);
        if (error == null) Assert.Equal(readOut, line!.PerfReadout);
        else Assert.Null(line);
    }
}
