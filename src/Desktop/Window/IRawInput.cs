using System.Numerics;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// What one poll of the window's events brought: the edges of the left button, the wheel, the queue of key
/// presses and of characters, held keys, dropped files. Each poll starts these afresh, so they are read after every poll.
/// </summary>
public interface IRawInput
{
    int WindowWidth { get; }
    int WindowHeight { get; }
    Vector2 MousePosition { get; }
    bool LeftPressed { get; }
    bool LeftReleased { get; }
    bool LeftDown { get; }
    float WheelMove { get; }

    /// <summary>The next key pressed in this poll (in order), or Null when none is left.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>The key repeated by the system while held, in this poll.</summary>
    bool KeyRepeated(KeyboardKey key);

    bool KeyDown(KeyboardKey key);

    /// <summary>The next character typed in this poll (in order), or 0 when none is left.</summary>
    int NextChar();

    /// <summary>Files dropped on the window in this poll.</summary>
    IReadOnlyList<string> TakeDroppedFiles();
}
