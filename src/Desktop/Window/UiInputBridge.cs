using Engine.Input;
using Engine.UI;

namespace Desktop.Window;

/// <summary>
/// Hands the frame's input that no overlay took to the UI system's queue, in canvas units.
/// A press the UI saw always gets its release, even when the pointer ends on an overlay.
/// </summary>
public sealed class UiInputBridge
{
    bool _uiHolds;
    bool _hovering;
    System.Numerics.Vector2 _last = new(float.NaN, float.NaN);

    public void Forward(FrameInput input, UiSystem ui, bool cursorOnWindow)
    {
        var p = input.Pointer;
        if (input.PointerConsumed || !cursorOnWindow)
        {
            if (_uiHolds && input.Released)
            {
                ui.Enqueue(InputEvent.Up(p.X, p.Y));
                _uiHolds = false;
            }
            if (_hovering && !_uiHolds)
            {
                ui.PointerLeft();
                _hovering = false;
            }
            _last = new(float.NaN, float.NaN);
        }
        else
        {
            if (p != _last)
            {
                ui.Enqueue(InputEvent.Move(p.X, p.Y));
                _last = p;
            }
            _hovering = true;
            if (input.Pressed)
            {
                ui.Enqueue(InputEvent.Down(p.X, p.Y));
                _uiHolds = true;
            }
            if (input.Wheel != 0) ui.Enqueue(InputEvent.Scroll(p.X, p.Y, input.Wheel));
            if (input.Released && _uiHolds)
            {
                ui.Enqueue(InputEvent.Up(p.X, p.Y));
                _uiHolds = false;
            }
        }

        if (input.KeyboardConsumed) return;
        if (input.Typed.Count > 0) ui.Enqueue(InputEvent.Typed(new string(input.Typed.ToArray())));
        foreach (var key in input.Keys) ui.Enqueue(InputEvent.Pressed(key, input.Modifiers));
    }
}
