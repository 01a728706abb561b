namespace Engine.Input;

/// <summary>Keys the UI reacts to; hosts map their own key codes onto these.</summary>
public enum Key
{
    None,
    Backspace, Delete, Left, Right, Up, Down, Home, End, Enter, Tab, Escape,
    A, C, V, X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
}

public enum InputKind { PointerDown, PointerUp, PointerMove, Wheel, Text, Key }
