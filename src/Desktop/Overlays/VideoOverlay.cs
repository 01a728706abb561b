using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>A video on the desktop: the clip's title over a dark frame and a progress bar, for the clip's length.</summary>
public sealed class VideoOverlay : Overlay
{
    readonly string _title;
    readonly Action _finished;
    float _played;

    public VideoOverlay(string title, float seconds, Action finished)
    {
        _title = title;
        Seconds = seconds;
        _finished = finished;
    }

    public float Seconds { get; }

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
}
