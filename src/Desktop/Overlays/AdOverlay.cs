using System.Globalization;
using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>
/// A rewarded ad on the desktop: a titled countdown over the whole window that takes every input. When it runs out
/// the ad has been watched; its close button ends it early, unwatched.
/// </summary>
public sealed class AdOverlay : Overlay
{
    readonly string _adUnit;
    readonly Action<bool> _ended;
    readonly OverlayButton _close = new("Close ad");
    float _left;

    /// <param name="ended">Hears whether the ad was watched to its end.</param>
    public AdOverlay(string adUnit, float seconds, Action<bool> ended)
    {
        _adUnit = adUnit;
        _left = seconds;
        Seconds = seconds;
        _ended = ended;
        _close.Rect = new CanvasRect(340, 1300, 400, 110);
    }

    public float Seconds { get; }
    public float Left => _left;

    /// <summary>Where the close button is.</summary>
    public System.Numerics.Vector2 CloseButtonCenter => _close.Rect.Center;

    public override void Update(float dt, FrameInput input)
    {
        if (!IsOpen) return;
        if (_close.Update(input))
        {
            End(watched: false);
            return;
        }
        _left -= dt;
        if (_left > 0) return;
        End(watched: true);
    }

    void End(bool watched)
    {
        Close();
        _ended(watched);
    }

    public override void Draw(Painter p, double time)
    {
        var full = new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        p.Fill(full, new Color(12, 14, 20, 235));
        var panel = new CanvasRect(140, 620, 800, 620);
        p.FillRounded(panel, 32, Panel);
        p.Label("Rewarded ad", new CanvasRect(panel.X, panel.Y + 50, panel.W, 80), 60, true, Ink);
        p.Label(_adUnit, new CanvasRect(panel.X + 40, panel.Y + 140, panel.W - 80, 50), 32, false, Muted);
        var seconds = Math.Max(0, (int)MathF.Ceiling(_left));
        p.Label(seconds.ToString(CultureInfo.InvariantCulture), new CanvasRect(panel.X, panel.Y + 210, panel.W, 200), 180, true, Accent);
        p.Label("Watch to the end for your reward", new CanvasRect(panel.X + 40, panel.Y + 420, panel.W - 80, 50), 30, false, Muted);
        var bar = new CanvasRect(panel.X + 80, panel.Bottom - 100, panel.W - 160, 28);
        p.FillRounded(bar, 14, PanelEdge);
        var done = Seconds <= 0 ? 1f : Math.Clamp(1f - _left / Seconds, 0f, 1f);
        p.FillRounded(bar with { W = bar.W * done }, 14, Accent);
        _close.Draw(p);
    }
}
