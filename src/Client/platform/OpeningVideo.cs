using Oriel.Engine;

namespace Oriel;

/// <summary>An object of the start scene that can be shown or hidden.</summary>
public sealed class SceneObject
{
    public bool active = true;

    public void SetActive(bool on) => active = on;
}

/// <summary>The start scene: the objects placed in it when the application opens.</summary>
public static class StartScene
{
    public static videonitro? video;
    public static ButtonUI? buttons;

    /// <summary>Places the opening video and its skip button; the video starts at once.</summary>
    public static void open(IVideoPlayer player)
    {
        buttons = new ButtonUI();
        video = new videonitro(player, new SceneObject());
    }

    public static void close()
    {
        video = null;
        buttons = null;
    }
}

#pragma warning disable CS8981 // the scene object's own name
/// <summary>Owns the opening video's player and the scene object that shows it.</summary>
public sealed class videonitro
#pragma warning restore CS8981
{
    public const string VideoName = "opening";

    public readonly SceneObject canvasObject;
    public readonly IVideoPlayer videoPlayer;
    private bool playing;

    public videonitro(IVideoPlayer videoPlayer, SceneObject canvasObject)
    {
        this.videoPlayer = videoPlayer;
        this.canvasObject = canvasObject;
        playing = true;
        LogoScreen.setVideoPlaying(true);
        // The player reports the end on a later frame, after this handler is in place.
        videoPlayer.Play(VideoName, onVideoEnd);
    }

    public void onVideoEnd()
    {
        playing = false;
        canvasObject.SetActive(false);
        LogoScreen.setVideoPlaying(false);
    }

    public bool IsVideoPlaying() => playing;

    public void StopVideo()
    {
        playing = false;
        canvasObject.SetActive(false);
        LogoScreen.setVideoPlaying(false);
    }
}

/// <summary>Holds the skip button of the start scene.</summary>
public sealed class ButtonUI
{
    public readonly SceneObject skipButton = new();

    public void SkipVideo() => StartScene.video?.StopVideo();
}
