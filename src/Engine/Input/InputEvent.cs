namespace Engine.Input;

/// <summary>
/// One queued input event. Pointer positions are canvas units (1080 x 1920), origin at the upper left, y down;
/// the host converts window pixels (letterboxing included) before queueing. Wheel is in notches, positive
/// away from the user (content moves down, as on desktops).
/// </summary>
public readonly record struct InputEvent(InputKind kind, float x, float y, float wheel, string? text, Key key, KeyModifiers modifiers)
{
    public static InputEvent Down(float x, float y) => new(InputKind.PointerDown, x, y, 0, null, Key.None, KeyModifiers.None);
    public static InputEvent Up(float x, float y) => new(InputKind.PointerUp, x, y, 0, null, Key.None, KeyModifiers.None);
    public static InputEvent Move(float x, float y) => new(InputKind.PointerMove, x, y, 0, null, Key.None, KeyModifiers.None);
    public static InputEvent Scroll(float x, float y, float notches) => new(InputKind.Wheel, x, y, notches, null, Key.None, KeyModifiers.None);
    public static InputEvent Typed(string text) => new(InputKind.Text, 0, 0, 0, text, Key.None, KeyModifiers.None);
    public static InputEvent Pressed(Key key, KeyModifiers modifiers = KeyModifiers.None) => new(InputKind.Key, 0, 0, 0, null, key, modifiers);
}
