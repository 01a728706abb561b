using Desktop.Overlays;
using Engine.Input;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// The gallery on the desktop: a prompt that takes a dropped picture file or a typed path;
/// the picked file is read off the main thread, and both answers reach the game on the main thread.
/// </summary>
public sealed class DesktopGalleryPicker(MainThreadQueue mainThread, OverlayLayer overlays, IClipboard? clipboard = null) : IGalleryPicker
{
    const long MaxImageBytes = 32L * 1024 * 1024;

    public void PickImage(string title, string mimeType, Action<string?> done)
        => overlays.Show(new GalleryPromptOverlay(title, path => mainThread.Post(() => done(path)), clipboard));

    public void LoadImage(string path, Action<byte[]?> done)
        => _ = Task.Run(() =>
        {
            var bytes = Read(path);
            mainThread.Post(() => done(bytes));
        });

    static byte[]? Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length == 0 || info.Length > MaxImageBytes) return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
