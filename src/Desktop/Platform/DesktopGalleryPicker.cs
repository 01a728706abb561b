using Desktop.Overlays;
using Engine.Imaging;
using Engine.Input;
using Engine.Platform;
using Raylib_cs;

namespace Desktop.Platform;

/// <summary>
/// The gallery on the desktop: a prompt that takes a dropped picture file or a typed path;
/// the picked file is read off the main thread, and both answers reach the game on the main thread.
/// A JPEG comes back as PNG, the type the game asks the gallery for.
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
            if (bytes is not null) bytes = AsPng(bytes);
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

    /// <summary>A JPEG decoded and written again as PNG; anything else as it was read.</summary>
    static unsafe byte[] AsPng(byte[] file)
    {
        if (file.Length < 3 || file[0] != 0xFF || file[1] != 0xD8 || file[2] != 0xFF) return file;
        // An oversized JPEG is handed on undecoded; the game's reader refuses it by its declared size.
        if (!PictureHeader.Allows(file, "gallery: the picked picture")) return file;
        var image = Raylib.LoadImageFromMemory(".jpg", file);
        if (!Raylib.IsImageValid(image)) return file;
        try
        {
            var size = 0;
            var type = ".png\0"u8;
            fixed (byte* name = type)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)name, &size);
                if (data == null || size <= 0) return file;
                var png = new ReadOnlySpan<byte>(data, size).ToArray();
                Raylib.MemFree(data);
                return png;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
