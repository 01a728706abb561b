using Desktop.Rendering;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>
/// Something a desktop stand-in shows over the game (an ad countdown, a web page frame, a video placeholder,
/// a prompt). A modal overlay takes all input while open; a framed one takes the pointer inside its frame only.
/// </summary>
public abstract class Overlay
{
    public bool IsOpen { get; private set; } = true;

    /// <summary>Takes every pointer and key while open.</summary>
    public virtual bool Modal => true;

    /// <summary>For an overlay that is not modal: where it takes the pointer.</summary>
    public virtual CanvasRect? Frame => null;

    /// <summary>Whether it takes the keyboard while open (a prompt with a text line).</summary>
    public virtual bool TakesKeyboard => Modal;

    public abstract void Update(float dt, FrameInput input);

    public abstract void Draw(Painter painter, double time);

    public void Close() => IsOpen = false;

    /// <summary>Presses the overlay's button that reads the label, as a click on it would; false where it shows none.</summary>
    public virtual bool PressLabelled(string label) => false;

    protected static readonly Color Backdrop = new(0, 0, 0, 190);
    protected static readonly Color Panel = new(36, 40, 48, 255);
    protected static readonly Color PanelEdge = new(90, 100, 120, 255);
    protected static readonly Color Ink = new(240, 240, 240, 255);
    protected static readonly Color Muted = new(170, 176, 190, 255);
    protected static readonly Color Accent = new(58, 130, 246, 255);
}
