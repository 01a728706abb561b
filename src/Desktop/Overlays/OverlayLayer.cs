using System.Numerics;
using Desktop.Rendering;
using Desktop.Window;

namespace Desktop.Overlays;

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

    /// <summary>
    /// A script's click on a label: the newest overlay with a button of that label presses it. A modal overlay keeps
    /// the ones under it from being pressed.
    /// </summary>
    public bool PressLabelled(string label)
    {
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            var overlay = _open[i];
            if (!overlay.IsOpen) continue;
            if (overlay.PressLabelled(label)) return true;
            if (overlay.Modal) return false;
        }
        return false;
    }

    /// <summary>The framed overlay (a web page's frame) that takes a press at this canvas point instead of the game; none where the game gets it.</summary>
    public Overlay? Framing(Vector2 point) =>
        _open.LastOrDefault(o => o.IsOpen && !o.Modal && o.Frame is { } frame && frame.Contains(point));

    static readonly FrameInput Silent = new() { Pointer = new Vector2(-1, -1) };

    public void Draw(Painter painter, double time)
    {
        foreach (var overlay in _open)
            if (overlay.IsOpen) overlay.Draw(painter, time);
    }
}
