using Engine.UI;

namespace Engine.Platform;

public interface IVideoPlayer
{
    bool IsPlaying { get; }

    /// <summary>The clip's resource path or an address.</summary>
    string? Current { get; }

    void Play(string clip);

    /// <summary>Plays the clip into a picture of the screen (its target) instead of over the whole screen.</summary>
    void Play(string clip, RectTransform target) => Play(clip);

    void Stop();

    /// <summary>The clip played to its end; on the main thread.</summary>
    event Action<string>? OnFinished;
}
