using Desktop.Overlays;
using Desktop.Rendering;
using Engine.Platform;
using Engine.UI;

namespace Desktop.Platform;

/// <summary>
/// Video on the desktop: no decoder, so a titled placeholder plays for the clip's length
/// (a fixed length, since the length is not known without decoding) and then reports the end.
/// </summary>
public sealed class WindowVideoPlayer(MainThreadQueue mainThread, OverlayLayer overlays, float clipSeconds = WindowVideoPlayer.DefaultSeconds) : IVideoPlayer
{
    public const float DefaultSeconds = 5f;

    VideoOverlay? _overlay;

    public bool IsPlaying => _overlay is { IsOpen: true };
    public string? Current { get; private set; }

    public event Action<string>? OnFinished;

    public void Play(string clip) => Show(clip, null);

    /// <summary>The placeholder stays inside the target's rectangle, wherever the layout puts it.</summary>
    public void Play(string clip, RectTransform target) => Show(clip, target);

    void Show(string clip, RectTransform? target)
    {
        _overlay?.Close();
        Current = clip;
        var title = TitleOf(clip);
        VideoOverlay? mine = null;
        Func<CanvasRect>? frame = target is null ? null : () => ToCanvas(target.drawRect);
        mine = overlays.Show(new VideoOverlay(title, clipSeconds, () =>
        {
            if (!ReferenceEquals(_overlay, mine)) return;
            _overlay = null;
            mainThread.Post(() => OnFinished?.Invoke(clip));
        }, frame));
        _overlay = mine;
    }

    static CanvasRect ToCanvas(Rect r) => new(r.x, r.y, r.width, r.height);

    public void Stop()
    {
        _overlay?.Close();
        _overlay = null;
    }

    static string TitleOf(string clip)
    {
        if (Uri.TryCreate(clip, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return Path.GetFileName(uri.AbsolutePath) is { Length: > 0 } file ? file : uri.Host;
        var slash = clip.LastIndexOf('/');
        return slash >= 0 ? clip[(slash + 1)..] : clip;
    }
}
