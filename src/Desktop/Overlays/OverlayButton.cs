using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>A plain button for overlays: hover and pressed shades; a click is a press and a release inside it.</summary>
public sealed class OverlayButton
{
    bool _pressedInside;

    public OverlayButton(string label) => Label = label;

    public string Label { get; set; }
    public CanvasRect Rect { get; set; }
    bool _hover;

    /// <summary>True on the frame the button is clicked.</summary>
    public bool Update(FrameInput input)
    {
        _hover = Rect.Contains(input.Pointer);
        if (input.Pressed && _hover) _pressedInside = true;
        var clicked = input.Released && _pressedInside && _hover;
        if (input.Released) _pressedInside = false;
        return clicked;
    }

    public void Draw(Painter p)
    {
        var shade = _pressedInside && _hover ? new Color(40, 96, 190, 255) : _hover ? new Color(88, 150, 250, 255) : new Color(58, 130, 246, 255);
        p.FillRounded(Rect, 16, shade);
        p.Label(Label, Rect.Inset(10), 40, true, Color.White);
    }
}
