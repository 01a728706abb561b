/*
 * Answers FrameInput's reads of the latest poll straight from Raylib, keeping no state; reading a
 * key, character or dropped file also takes it, so a repeated read does not return it again.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>The Raylib window's events.</summary>
public sealed class RaylibRawInput : IRawInput
{
    public int WindowWidth => Raylib.GetScreenWidth();
    public int WindowHeight => Raylib.GetScreenHeight();
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool LeftPressed => Raylib.IsMouseButtonPressed(MouseButton.Left);
    public bool LeftReleased => Raylib.IsMouseButtonReleased(MouseButton.Left);
    public bool LeftDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public float WheelMove => Raylib.GetMouseWheelMove();
    /// <summary>
    /// Raylib gives 0 once its queue is empty, which casts to KeyboardKey.Null and ends the loop in
    /// FrameInput.Sample.
    /// </summary>
    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();
    public bool KeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public int NextChar() => Raylib.GetCharPressed();

    public IReadOnlyList<string> TakeDroppedFiles()
    {
        if (!Raylib.IsFileDropped()) return [];
        var dropped = new List<string>();
        var files = Raylib.LoadDroppedFiles();
        unsafe
        {
            for (var i = 0; i < files.Count; i++)
            {
                // Copied into a managed string because the native list is freed below.
                var path = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)files.Paths[i]) ?? "";
                if (path.Length > 0) dropped.Add(path);
            }
        }
        // Also clears Raylib's dropped state, so the next poll does not report these files again.
        Raylib.UnloadDroppedFiles(files);
        return dropped;
    }
}
