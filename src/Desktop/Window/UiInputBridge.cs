using Engine.Input;
using Engine.UI;

namespace Desktop.Window;

/// <summary>
/// Hands the frame's events that no overlay took to the UI system's queue, in canvas units and in the order they
/// happened. A press the UI saw always gets its release, even when the pointer ends on an overlay.
/// </summary>
public sealed class UiInputBridge
{
    bool _uiHolds;
    bool _hovering;

    public void Forward(FrameInput input, UiSystem ui, bool cursorOnWindow)
    {
        var pointerToUi = !input.PointerConsumed && cursorOnWindow;
        var keysToUi = !input.KeyboardConsumed;
        foreach (var e in input.Events)
        {
            var p = e.Pointer;
            switch (e.Kind)
            {
                case InputKind.PointerMove when pointerToUi:
                    ui.Enqueue(InputEvent.Move(p.X, p.Y));
                    _hovering = true;
                    break;
                case InputKind.PointerDown when pointerToUi:
                    ui.Enqueue(InputEvent.Down(p.X, p.Y));
                    _uiHolds = true;
                    break;
                case InputKind.PointerUp when _uiHolds:
                    ui.Enqueue(InputEvent.Up(p.X, p.Y));
                    _uiHolds = false;
                    break;
                case InputKind.Wheel when pointerToUi:
                    ui.Enqueue(InputEvent.Scroll(p.X, p.Y, e.Wheel));
                    break;
                case InputKind.Text when keysToUi:
                    ui.Enqueue(InputEvent.Typed(e.Text!));
                    break;
                case InputKind.Key when keysToUi:
                    ui.Enqueue(InputEvent.Pressed(e.Key, e.Modifiers));
                    break;
            }
        }
        if (!pointerToUi && _hovering && !_uiHolds)
        {
            ui.PointerLeft();
            _hovering = false;
        }
    }
}
