using Engine.Input;
using Raylib_cs;

namespace Desktop.Platform;

/// <summary>The system clipboard through the window (input fields paste from it, the share sheet copies to it).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string? GetText() => Raylib.GetClipboardText_();

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
