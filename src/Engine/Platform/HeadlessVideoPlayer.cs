using Engine.UI;

namespace Engine.Platform;

/// <summary>Plays nothing; a test or the host ends the clip with <see cref="Finish"/>.</summary>
public sealed class HeadlessVideoPlayer(MainThreadQueue mainThread) : IVideoPlayer
{
    public bool IsPlaying { get; private set; }
    public string? Current { get; private set; }
    public List<string> Played { get; } = new();

    /// <summary>The picture the current clip plays into; none for a clip over the whole screen.</summary>
    public RectTransform? Target { get; private set; }

    public event Action<string>? OnFinished;

    public void Play(string clip) => Play(clip, null);

    public void Play(string clip, RectTransform? target)
    {
        Target = target;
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
