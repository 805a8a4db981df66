using Xunit;

namespace Oriel.Tests;

public class CommandLineTests
{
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
}
