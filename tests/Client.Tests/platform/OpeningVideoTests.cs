/*
 * Opens the start scene with a NoVideoPlayer and checks that the player's end report or the skip
 * button ends the video and hides its canvas.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class OpeningVideoTests : IDisposable
{
    public void Dispose()
    {
        // The scene and the flag are static and would otherwise leak into the next test.
        StartScene.close();
        LogoScreen.videoPlaying = false;
    }

    [Fact]
    public void TheVideoPlaysUntilThePlayerReportsItsEndOnTheNextFrame()
    {
        var player = new NoVideoPlayer();
        StartScene.open(player);
        var video = StartScene.video!;
        Assert.True(LogoScreen.videoPlaying);
        Assert.True(video.IsVideoPlaying());
        Assert.True(video.canvasObject.active);

        player.Pump();
        Assert.False(LogoScreen.videoPlaying);
        Assert.False(video.IsVideoPlaying());
        Assert.False(video.canvasObject.active);

        // Stopping a video that has already ended must change nothing.
        video.StopVideo();
        Assert.False(LogoScreen.videoPlaying);
        Assert.False(video.canvasObject.active);
    }

    [Fact]
    public void TheSkipButtonStopsTheVideoAndDoesNothingWithoutOne()
    {
        var player = new NoVideoPlayer();
        StartScene.open(player);
        StartScene.buttons!.SkipVideo();
        Assert.False(LogoScreen.videoPlaying);
        Assert.False(StartScene.video!.canvasObject.active);

        var buttons = StartScene.buttons;
        StartScene.video = null;
        // Raised by hand, so that its staying true shows SkipVideo did nothing without a video.
        LogoScreen.videoPlaying = true;
        buttons.SkipVideo();
        Assert.True(LogoScreen.videoPlaying);
    }
}
