namespace Engine.Platform;

public interface IVideoPlayer
{
    bool IsPlaying { get; }

    /// <summary>The clip's resource path or an address.</summary>
    string? Current { get; }

    void Play(string clip);
    void Stop();

    /// <summary>The clip played to its end; on the main thread.</summary>
    event Action<string>? OnFinished;
}
