using Desktop.Overlays;
using Desktop.Rendering;
using Engine;
using Engine.Platform;
using Engine.UI;

namespace Desktop.Platform;

/// <summary>
/// Video on the desktop: no decoder, so a titled placeholder plays for the clip's length
/// (a fixed length, since the length is not known without decoding) and then reports the end.
/// </summary>
public sealed class WindowVideoPlayer(MainThreadQueue mainThread, OverlayLayer overlays, InPlacePictures pictures, float clipSeconds = WindowVideoPlayer.DefaultSeconds) : IVideoPlayer
{
    public const float DefaultSeconds = 5f;

    VideoOverlay? _overlay;
    GameObject? _shownIn;

    public bool IsPlaying => _overlay is { IsOpen: true };
    public string? Current { get; private set; }

    public event Action<string>? OnFinished;

    public void Play(string clip) => Show(clip, null);

    /// <summary>The placeholder is drawn in the target picture's place, wherever the layout puts it.</summary>
    public void Play(string clip, RectTransform target) => Show(clip, target);

    void Show(string clip, RectTransform? target)
    {
        Release();
        Current = clip;
        var title = TitleOf(clip);
        VideoOverlay? mine = null;
        mine = overlays.Show(new VideoOverlay(title, clipSeconds, () =>
        {
            if (!ReferenceEquals(_overlay, mine)) return;
            Release();
            mainThread.Post(() => OnFinished?.Invoke(clip));
        }, inPicture: target is not null));
        _overlay = mine;
        if (target is null) return;
        _shownIn = target.gameObject;
        pictures.Show(_shownIn, mine.DrawIn);
    }

    public void Stop() => Release();

    void Release()
    {
        _overlay?.Close();
        _overlay = null;
        if (_shownIn is null) return;
        pictures.Hide(_shownIn);
        _shownIn = null;
    }

    static string TitleOf(string clip)
    {
        if (Uri.TryCreate(clip, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return Path.GetFileName(uri.AbsolutePath) is { Length: > 0 } file ? file : uri.Host;
        var slash = clip.LastIndexOf('/');
        return slash >= 0 ? clip[(slash + 1)..] : clip;
    }
}
