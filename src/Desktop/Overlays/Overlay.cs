using System.Numerics;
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

    protected static readonly Color Backdrop = new(0, 0, 0, 190);
    protected static readonly Color Panel = new(36, 40, 48, 255);
    protected static readonly Color PanelEdge = new(90, 100, 120, 255);
    protected static readonly Color Ink = new(240, 240, 240, 255);
    protected static readonly Color Muted = new(170, 176, 190, 255);
    protected static readonly Color Accent = new(58, 130, 246, 255);
}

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

/// <summary>The stand-ins' overlays, drawn over the game in the order opened; the newest gets input first.</summary>
public sealed class OverlayLayer
{
    readonly List<Overlay> _open = new();
    readonly List<(float left, Action action)> _later = new();

    public IReadOnlyList<Overlay> Open => _open;

    public bool Any => _open.Count > 0;

    public T Show<T>(T overlay) where T : Overlay
    {
        _open.Add(overlay);
        return overlay;
    }

    /// <summary>Runs an action after this many seconds of frame time, from <see cref="Update"/> (a stand-in's "takes a moment").</summary>
    public void After(float seconds, Action action) => _later.Add((seconds, action));

    /// <summary>Gives the frame's input to the overlays, newest first, and marks what they took.</summary>
    public void Update(float dt, FrameInput input)
    {
        RunDue(dt);
        foreach (var overlay in _open.ToArray())
            if (!overlay.IsOpen) _open.Remove(overlay);
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            var overlay = _open[i];
            overlay.Update(dt, input);
            if (overlay.Modal)
            {
                input.ConsumePointer();
                input.ConsumeKeyboard();
                // Overlays below a modal one still count down, but see no input.
                for (var j = i - 1; j >= 0; j--) _open[j].Update(dt, Silent);
                break;
            }
            if (overlay.Frame is { } frame && frame.Contains(input.Pointer)) input.ConsumePointer();
            if (overlay.TakesKeyboard) input.ConsumeKeyboard();
        }
        _open.RemoveAll(static o => !o.IsOpen);
    }

    void RunDue(float dt)
    {
        if (_later.Count == 0) return;
        var due = new List<Action>();
        for (var i = _later.Count - 1; i >= 0; i--)
        {
            var left = _later[i].left - dt;
            if (left > 0)
            {
                _later[i] = (left, _later[i].action);
                continue;
            }
            due.Add(_later[i].action);
            _later.RemoveAt(i);
        }
        for (var i = due.Count - 1; i >= 0; i--) due[i]();
    }

    static readonly FrameInput Silent = new() { Pointer = new Vector2(-1, -1) };

    public void Draw(Painter painter, double time)
    {
        foreach (var overlay in _open)
            if (overlay.IsOpen) overlay.Draw(painter, time);
    }
}
