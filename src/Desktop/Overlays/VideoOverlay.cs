using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>
/// A video on the desktop: the clip's title over a dark frame and a progress bar, for the clip's length; over the
/// whole window, or inside the picture it plays into, where the game's screen stays usable around it.
/// </summary>
public sealed class VideoOverlay : Overlay
{
    readonly string _title;
    readonly Action _finished;
    readonly Func<CanvasRect>? _frame;
    float _played;

    public VideoOverlay(string title, float seconds, Action finished, Func<CanvasRect>? frame = null)
    {
        _title = title;
        Seconds = seconds;
        _finished = finished;
        _frame = frame;
    }

    public float Seconds { get; }

    public override bool Modal => _frame is null;

    public override CanvasRect? Frame => _frame?.Invoke();

    public override void Update(float dt, FrameInput input)
    {
        if (!IsOpen) return;
        _played += dt;
        if (_played < Seconds) return;
        Close();
        _finished();
    }

    public override void Draw(Painter p, double time)
    {
        if (_frame is not null)
        {
            DrawInside(p, _frame());
            return;
        }
        p.Fill(new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight), new Color(0, 0, 0, 255));
        var screen = new CanvasRect(60, 660, 960, 540);
        p.Fill(screen, new Color(28, 30, 36, 255));
        p.Outline(screen, 4, PanelEdge);
        p.Label("Video", new CanvasRect(screen.X, screen.Y + 150, screen.W, 90), 70, true, Ink);
        p.Label(_title, new CanvasRect(screen.X + 40, screen.Y + 260, screen.W - 80, 60), 40, false, Muted);
        var bar = new CanvasRect(screen.X, screen.Bottom + 30, screen.W, 20);
        p.Fill(bar, PanelEdge);
        var done = Seconds <= 0 ? 1f : Math.Clamp(_played / Seconds, 0f, 1f);
        p.Fill(bar with { W = bar.W * done }, Accent);
    }

    void DrawInside(Painter p, CanvasRect r)
    {
        if (r.W <= 0 || r.H <= 0) return;
        p.Fill(r, new Color(28, 30, 36, 255));
        p.Outline(r, 3, PanelEdge);
        p.Label(_title, new CanvasRect(r.X + 16, r.Y + r.H * 0.3f, r.W - 32, r.H * 0.3f), 44, true, Ink);
        var bar = new CanvasRect(r.X, r.Bottom - 12, r.W, 12);
        p.Fill(bar, PanelEdge);
        var done = Seconds <= 0 ? 1f : Math.Clamp(_played / Seconds, 0f, 1f);
        p.Fill(bar with { W = bar.W * done }, Accent);
    }
}
