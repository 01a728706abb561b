using System.Globalization;
using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>A rewarded ad on the desktop: a titled countdown over the game; when it runs out the ad has been watched.</summary>
public sealed class AdOverlay : Overlay
{
    readonly string _adUnit;
    readonly Action _watched;
    float _left;

    public AdOverlay(string adUnit, float seconds, Action watched)
    {
        _adUnit = adUnit;
        _left = seconds;
        Seconds = seconds;
        _watched = watched;
    }

    public float Seconds { get; }
    public float Left => _left;

    public override void Update(float dt, FrameInput input)
    {
        if (!IsOpen) return;
        _left -= dt;
        if (_left > 0) return;
        Close();
        _watched();
    }

    public override void Draw(Painter p, double time)
    {
        var full = new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        p.Fill(full, new Color(12, 14, 20, 235));
        var panel = new CanvasRect(140, 660, 800, 600);
        p.FillRounded(panel, 32, Panel);
        p.Label("Rewarded ad", new CanvasRect(panel.X, panel.Y + 50, panel.W, 80), 60, true, Ink);
        p.Label(_adUnit, new CanvasRect(panel.X + 40, panel.Y + 140, panel.W - 80, 50), 32, false, Muted);
        var seconds = Math.Max(0, (int)MathF.Ceiling(_left));
        p.Label(seconds.ToString(CultureInfo.InvariantCulture), new CanvasRect(panel.X, panel.Y + 220, panel.W, 200), 180, true, Accent);
        var bar = new CanvasRect(panel.X + 80, panel.Bottom - 110, panel.W - 160, 28);
        p.FillRounded(bar, 14, PanelEdge);
        var done = Seconds <= 0 ? 1f : Math.Clamp(1f - _left / Seconds, 0f, 1f);
        p.FillRounded(bar with { W = bar.W * done }, 14, Accent);
    }
}
