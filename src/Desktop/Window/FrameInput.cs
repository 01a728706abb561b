using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// What the player did in one frame, in canvas units. Overlays of the stand-ins take their share first
/// (<see cref="ConsumePointer"/>, <see cref="ConsumeKeyboard"/>); the rest goes to the UI.
/// </summary>
public sealed class FrameInput
{
    public Vector2 Pointer;
    public bool PointerInCanvas;
    public bool Pressed;
    public bool Released;
    public bool Down;
    public bool Moved;
    public float Wheel;
    public bool Shift;
    public bool Control;
    public KeyModifiers Modifiers;

    /// <summary>Editing keys pressed this frame, with key repeat for the ones that move or delete.</summary>
    public readonly List<Key> Keys = new();
    public readonly List<char> Typed = new();
    public readonly List<string> DroppedFiles = new();

    public bool PointerConsumed { get; private set; }
    public bool KeyboardConsumed { get; private set; }

    public void ConsumePointer() => PointerConsumed = true;
    public void ConsumeKeyboard() => KeyboardConsumed = true;

    public bool Has(Key key) => Keys.Contains(key);

    Vector2 _lastPointer = new(float.NaN, float.NaN);

    /// <summary>Reads this frame's mouse, keyboard and dropped files from Raylib.</summary>
    public void Collect(Letterbox box)
    {
        PointerConsumed = false;
        KeyboardConsumed = false;
        Typed.Clear();
        DroppedFiles.Clear();

        Pointer = box.ToCanvas(Raylib.GetMousePosition());
        PointerInCanvas = box.ContainsCanvasPoint(Pointer);
        Moved = Pointer != _lastPointer;
        _lastPointer = Pointer;
        Pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        Released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        Down = Raylib.IsMouseButtonDown(MouseButton.Left);
        Wheel = Raylib.GetMouseWheelMove();

        Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        Control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        Modifiers = (Shift ? KeyModifiers.Shift : 0) | (Control ? KeyModifiers.Control : 0) | (alt ? KeyModifiers.Alt : 0);

        Keys.Clear();
        Read(KeyboardKey.Backspace, Key.Backspace, repeat: true);
        Read(KeyboardKey.Delete, Key.Delete, repeat: true);
        Read(KeyboardKey.Enter, Key.Enter, repeat: false);
        Read(KeyboardKey.KpEnter, Key.Enter, repeat: false);
        Read(KeyboardKey.Tab, Key.Tab, repeat: true);
        Read(KeyboardKey.Escape, Key.Escape, repeat: false);
        Read(KeyboardKey.Left, Key.Left, repeat: true);
        Read(KeyboardKey.Right, Key.Right, repeat: true);
        Read(KeyboardKey.Up, Key.Up, repeat: true);
        Read(KeyboardKey.Down, Key.Down, repeat: true);
        Read(KeyboardKey.Home, Key.Home, repeat: false);
        Read(KeyboardKey.End, Key.End, repeat: false);
        if (Control)
        {
            Read(KeyboardKey.A, Key.A, repeat: false);
            Read(KeyboardKey.C, Key.C, repeat: false);
            Read(KeyboardKey.V, Key.V, repeat: false);
            Read(KeyboardKey.X, Key.X, repeat: false);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x20 || c == 0x7F) continue;
            if (c > 0xFFFF) Typed.AddRange(char.ConvertFromUtf32(c));
            else Typed.Add((char)c);
        }

        if (Raylib.IsFileDropped())
        {
            var files = Raylib.LoadDroppedFiles();
            unsafe
            {
                for (var i = 0; i < files.Count; i++)
                {
                    var path = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)files.Paths[i]) ?? "";
                    if (path.Length > 0) DroppedFiles.Add(path);
                }
            }
            Raylib.UnloadDroppedFiles(files);
        }
    }

    void Read(KeyboardKey raylibKey, Key key, bool repeat)
    {
        if ((Raylib.IsKeyPressed(raylibKey) || (repeat && Raylib.IsKeyPressedRepeat(raylibKey))) && !Keys.Contains(key)) Keys.Add(key);
    }
}
