namespace Engine.Platform;

/// <summary>Plays nothing; a test or the host ends the clip with <see cref="Finish"/>.</summary>
public sealed class HeadlessVideoPlayer(MainThreadQueue mainThread) : IVideoPlayer
{
    public bool IsPlaying { get; private set; }
    public string? Current { get; private set; }
    public List<string> Played { get; } = new();

    public event Action<string>? OnFinished;

    public void Play(string clip)
    {
        Current = clip;
        IsPlaying = true;
        Played.Add(clip);
    }

    public void Stop() => IsPlaying = false;

    public void Finish()
    {
        if (!IsPlaying || Current is not { } clip) return;
        IsPlaying = false;
        mainThread.Post(() => OnFinished?.Invoke(clip));
    }
}
