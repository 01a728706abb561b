using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>
/// A video on the desktop: the clip's title over a dark frame and a progress bar, for the clip's length; over the
/// whole window, or drawn in the place of the picture it plays into (<see cref="DrawIn"/>), where the game's screen
/// stays usable around it and what the game draws over that picture covers it.
/// </summary>
public sealed class VideoOverlay : Overlay
{
    /// <summary>The colour of the frame the clip's title is drawn on.</summary>
    public static readonly Color Screen = new(28, 30, 36, 255);

    readonly string _title;
    readonly Action _finished;
    readonly bool _inPicture;
    float _played;

    public VideoOverlay(string title, float seconds, Action finished, bool inPicture = false)
    {
        _title = title;
        Seconds = seconds;
        _finished = finished;
        _inPicture = inPicture;
    }

    public float Seconds { get; }

    /// <summary>One in a picture takes no input: the pointer goes to the game, which owns that place.</summary>
    public override bool Modal => !_inPicture;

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
        // One in a picture is drawn with that picture, in the game's drawing order.
        if (_inPicture) return;
        p.Fill(new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight), new Color(0, 0, 0, 255));
        var screen = new CanvasRect(60, 660, 960, 540);
        p.Fill(screen, Screen);
        p.Outline(screen, 4, PanelEdge);
        p.Label("Video", new CanvasRect(screen.X, screen.Y + 150, screen.W, 90), 70, true, Ink);
        p.Label(_title, new CanvasRect(screen.X + 40, screen.Y + 260, screen.W - 80, 60), 40, false, Muted);
        var bar = new CanvasRect(screen.X, screen.Bottom + 30, screen.W, 20);
        p.Fill(bar, PanelEdge);
        p.Fill(bar with { W = bar.W * Done }, Accent);
    }

    /// <summary>Draws the clip into the picture's rectangle.</summary>
    public void DrawIn(Painter p, CanvasRect r)
    {
        if (!IsOpen || r.W <= 0 || r.H <= 0) return;
        p.Fill(r, Screen);
        p.Outline(r, 3, PanelEdge);
        p.Label(_title, new CanvasRect(r.X + 16, r.Y + r.H * 0.3f, r.W - 32, r.H * 0.3f), 44, true, Ink);
        var bar = new CanvasRect(r.X, r.Bottom - 12, r.W, 12);
        p.Fill(bar, PanelEdge);
        p.Fill(bar with { W = bar.W * Done }, Accent);
    }

    float Done => Seconds <= 0 ? 1f : Math.Clamp(_played / Seconds, 0f, 1f);
}
