using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>A short note near the bottom of the canvas ("Copied to the clipboard") that goes by itself.</summary>
public sealed class ToastOverlay(string message, float seconds = 2f) : Overlay
{
    float _left = seconds;

    public override bool Modal => false;
    public override bool TakesKeyboard => false;

    public override void Update(float dt, FrameInput input)
    {
        _left -= dt;
        if (_left <= 0) Close();
    }

    public override void Draw(Painter p, double time)
    {
        var rect = new CanvasRect(140, Letterbox.CanvasHeight - 260, Letterbox.CanvasWidth - 280, 100);
        p.PushAlpha(Math.Clamp(_left / 0.3f, 0f, 1f));
        p.FillRounded(rect, 50, new Color(20, 22, 28, 230));
        p.Label(message, rect.Inset(16), 38, false, Ink);
        p.PopAlpha();
    }
}
