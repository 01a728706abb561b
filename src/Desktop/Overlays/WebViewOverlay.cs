using System.Numerics;
using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>
/// The web view on the desktop: a labelled frame inside the margins the game set, naming the page,
/// with a button that hands the address to the system browser. The game's UI outside the frame stays usable.
/// </summary>
public sealed class WebViewOverlay : Overlay
{
    readonly Func<string?> _url;
    readonly Func<(int left, int top, int right, int bottom)> _margins;
    readonly Action<string> _openInBrowser;
    readonly OverlayButton _open = new("Open in browser");

    public WebViewOverlay(Func<string?> url, Func<(int left, int top, int right, int bottom)> margins, Action<string> openInBrowser)
    {
        _url = url;
        _margins = margins;
        _openInBrowser = openInBrowser;
    }

    public override bool Modal => false;
    public override bool TakesKeyboard => false;

    public override CanvasRect? Frame
    {
        get
        {
            var (l, t, r, b) = _margins();
            var x = Math.Clamp(l, 0, Letterbox.CanvasWidth - 40);
            var y = Math.Clamp(t, 0, Letterbox.CanvasHeight - 40);
            var w = Math.Max(40, Letterbox.CanvasWidth - x - Math.Max(0, r));
            var h = Math.Max(40, Letterbox.CanvasHeight - y - Math.Max(0, b));
            return new CanvasRect(x, y, w, h);
        }
    }

    public override void Update(float dt, FrameInput input)
    {
        var frame = Frame!.Value;
        _open.Rect = new CanvasRect(frame.X + frame.W / 2 - 220, frame.Y + frame.H / 2 + 40, 440, 110);
        if (_open.Update(input) && _url() is { } url) _openInBrowser(url);
    }

    public override void Draw(Painter p, double time)
    {
        var frame = Frame!.Value;
        p.Fill(frame, new Color(246, 247, 250, 255));
        p.Outline(frame, 4, new Color(120, 130, 150, 255));
        var bar = frame with { H = Math.Min(90, frame.H) };
        p.Fill(bar, new Color(222, 226, 234, 255));
        p.Label("Web page", bar.Inset(14), 40, true, new Color(40, 44, 52, 255));
        var url = _url() ?? "(no page)";
        // The whole address, a few lines of it, so its query can be read.
        var lines = Lines(url, AddressLine, AddressLines);
        for (var i = 0; i < lines.Count; i++)
        {
            var y = frame.Y + frame.H / 2 - 90 - (lines.Count - 1 - i) * 50;
            p.Label(lines[i], new CanvasRect(frame.X + 30, y, frame.W - 60, 50), 34, false, new Color(60, 66, 80, 255));
        }
        p.Label("shown in the system browser on the desktop", new CanvasRect(frame.X + 30, frame.Y + frame.H / 2 - 30, frame.W - 60, 44), 28, false, new Color(110, 116, 130, 255));
        if (BrowserAddressOk(url)) _open.Draw(p);
    }

    public override bool PressLabelled(string label)
    {
        if (label != _open.Label || _url() is not { } url || !BrowserAddressOk(url)) return false;
        _openInBrowser(url);
        return true;
    }

    static bool BrowserAddressOk(string url) => Engine.Platform.BrowserAddress.TryParse(url, out _);

    const int AddressLine = 50;
    const int AddressLines = 6;

    /// <summary>The text cut into lines of at most <paramref name="width"/> characters; past the last line it ends in "…".</summary>
    public static List<string> Lines(string text, int width, int most)
    {
        var lines = new List<string>();
        for (var at = 0; at < text.Length && lines.Count < most; at += width)
            lines.Add(text.Substring(at, Math.Min(width, text.Length - at)));
        if (text.Length > width * most) lines[^1] = lines[^1][..(width - 1)] + "…";
        return lines;
    }

    /// <summary>Where the "open in browser" button is, as of the last update.</summary>
    public Vector2 OpenButtonCenter => _open.Rect.Center;
}
