namespace Oriel.Engine;

/// <summary>A video player; the hosts here have no decoder, so a video ends at once.</summary>
public interface IVideoPlayer
{
    void Play(string name, Action onEnd);
}
