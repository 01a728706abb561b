using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// What the player did since the last frame, in canvas units: every press, release, move, wheel turn, key and
/// character in order (<see cref="Events"/>), read after each poll of the window's events, so a click shorter than
/// a frame is a press and a release, and a double click is two of each. The summary fields say the same per frame
/// for the stand-ins' overlays, which take their share first (<see cref="ConsumePointer"/>, <see cref="ConsumeKeyboard"/>);
/// the rest goes to the UI.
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

    /// <summary>This frame's events in order.</summary>
    public readonly List<FrameEvent> Events = new();

    public bool PointerConsumed { get; private set; }
    public bool KeyboardConsumed { get; private set; }

    public void ConsumePointer() => PointerConsumed = true;
    public void ConsumeKeyboard() => KeyboardConsumed = true;

    public bool Has(Key key) => Keys.Contains(key);

    readonly IRawInput _raw;
    readonly List<FrameEvent> _pending = new();
    readonly List<string> _pendingFiles = new();
    Vector2 _lastPointer = new(float.NaN, float.NaN);
    bool _down;
    bool _sampled;

    public FrameInput() : this(new RaylibRawInput()) { }

    public FrameInput(IRawInput raw) => _raw = raw;

    /// <summary>Reads what the last poll of the window's events brought and keeps it, in order, for the next frame.</summary>
    public void Sample()
    {
        _sampled = true;
        var box = Letterbox.Fit(_raw.WindowWidth, _raw.WindowHeight);
        var p = box.ToCanvas(_raw.MousePosition);
        var mods = ReadModifiers();
        if (p != _lastPointer)
        {
            _pending.Add(new FrameEvent(InputKind.PointerMove, p, 0, null, Key.None, mods));
            _lastPointer = p;
        }
        // Within one poll the button changes at most once as the window library reports it: a release of a
        // press from an earlier poll, or a press.
        if (_raw.LeftReleased && _down)
        {
            _pending.Add(new FrameEvent(InputKind.PointerUp, p, 0, null, Key.None, mods));
            _down = false;
        }
        if (_raw.LeftPressed && !_down)
        {
            _pending.Add(new FrameEvent(InputKind.PointerDown, p, 0, null, Key.None, mods));
            _down = true;
        }
        if (_down && !_raw.LeftDown && !_raw.LeftPressed)
        {
            // A release the library folded away (focus lost while held): the press still ends.
            _pending.Add(new FrameEvent(InputKind.PointerUp, p, 0, null, Key.None, mods));
            _down = false;
        }
        var wheel = _raw.WheelMove;
        if (wheel != 0) _pending.Add(new FrameEvent(InputKind.Wheel, p, wheel, null, Key.None, mods));

        // Characters first: the library keeps them apart from keys, and typing that ends with Enter is the usual order.
        var typed = new System.Text.StringBuilder();
        for (var c = _raw.NextChar(); c != 0; c = _raw.NextChar())
        {
            if (c < 0x20 || c == 0x7F) continue;
            if (c > 0xFFFF) typed.Append(char.ConvertFromUtf32(c));
            else typed.Append((char)c);
        }
        if (typed.Length > 0) _pending.Add(new FrameEvent(InputKind.Text, p, 0, typed.ToString(), Key.None, mods));

        var control = (mods & KeyModifiers.Control) != 0;
        var pressed = new List<KeyboardKey>();
        for (var k = _raw.NextKeyPressed(); k != KeyboardKey.Null; k = _raw.NextKeyPressed())
        {
            pressed.Add(k);
            if (Map(k, control) is { } key) _pending.Add(new FrameEvent(InputKind.Key, p, 0, null, key, mods));
        }
        foreach (var k in Repeating)
            if (!pressed.Contains(k) && _raw.KeyRepeated(k) && Map(k, control) is { } key)
                _pending.Add(new FrameEvent(InputKind.Key, p, 0, null, key, mods));

        _pendingFiles.AddRange(_raw.TakeDroppedFiles());
    }

    /// <summary>A file dropped on the window by a script, taken with the next frame as one the system dropped.</summary>
    public void Drop(string path) => _pendingFiles.Add(path);

    /// <summary>Hands the events gathered since the last frame over as this frame's, with their summary.</summary>
    public void Collect(Letterbox box)
    {
        if (!_sampled) Sample();
        _sampled = false;
        PointerConsumed = false;
        KeyboardConsumed = false;
        Events.Clear();
        Events.AddRange(_pending);
        _pending.Clear();
        DroppedFiles.Clear();
        DroppedFiles.AddRange(_pendingFiles);
        _pendingFiles.Clear();

        Pointer = box.ToCanvas(_raw.MousePosition);
        PointerInCanvas = box.ContainsCanvasPoint(Pointer);
        Down = _down;
        Modifiers = ReadModifiers();
        Shift = (Modifiers & KeyModifiers.Shift) != 0;
        Control = (Modifiers & KeyModifiers.Control) != 0;
        Pressed = Released = Moved = false;
        Wheel = 0;
        Keys.Clear();
        Typed.Clear();
        foreach (var e in Events)
        {
            switch (e.Kind)
            {
                case InputKind.PointerMove: Moved = true; break;
                case InputKind.PointerDown: Pressed = true; break;
                case InputKind.PointerUp: Released = true; break;
                case InputKind.Wheel: Wheel += e.Wheel; break;
                case InputKind.Text: Typed.AddRange(e.Text!); break;
                case InputKind.Key: if (!Keys.Contains(e.Key)) Keys.Add(e.Key); break;
            }
        }
    }

    KeyModifiers ReadModifiers()
    {
        var shift = _raw.KeyDown(KeyboardKey.LeftShift) || _raw.KeyDown(KeyboardKey.RightShift);
        var control = _raw.KeyDown(KeyboardKey.LeftControl) || _raw.KeyDown(KeyboardKey.RightControl)
            || _raw.KeyDown(KeyboardKey.LeftSuper) || _raw.KeyDown(KeyboardKey.RightSuper);
        var alt = _raw.KeyDown(KeyboardKey.LeftAlt) || _raw.KeyDown(KeyboardKey.RightAlt);
        return (shift ? KeyModifiers.Shift : 0) | (control ? KeyModifiers.Control : 0) | (alt ? KeyModifiers.Alt : 0);
    }

    /// <summary>Keys that repeat while held: the ones that move or delete.</summary>
    static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Tab, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    static Key? Map(KeyboardKey k, bool control) => k switch
    {
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        KeyboardKey.A when control => Key.A,
        KeyboardKey.C when control => Key.C,
        KeyboardKey.V when control => Key.V,
        KeyboardKey.X when control => Key.X,
        _ => null,
    };
}
