/*
 * Simulates a picker without any UI: PickImage logs the request and posts the preset path, while
 * LoadImage reads a real file on a pool thread and posts the bytes. Both callbacks run through the
 * main thread's queue.
 */
namespace Engine.Platform;

/// <summary>Answers a pick with <see cref="NextPath"/> and reads files from disk.</summary>
public sealed class HeadlessGalleryPicker(MainThreadQueue mainThread) : IGalleryPicker, IInFlight
{
    const long MaxImageBytes = 32L * 1024 * 1024;

    readonly InFlightCount _reading = new();

    /// <summary>Files being read whose bytes are not yet on the main thread's queue.</summary>
    public int InFlight => _reading.InFlight;

    public string? NextPath { get; set; }
    public List<(string Title, string MimeType)> Picks { get; } = new();

    public void PickImage(string title, string mimeType, Action<string?> done)
    {
        Picks.Add((title, mimeType));
        // Copied now, so changing NextPath before the queue runs does not alter this answer.
        var path = NextPath;
        mainThread.Post(() => done(path));
    }

    public void LoadImage(string path, Action<byte[]?> done)
    {
        _reading.Begin();
        _ = Task.Run(() =>
        {
            try
            {
                var bytes = ReadImage(path);
                // Posted before End runs in the finally, so InFlight cannot drop to zero while the
                // result is still unqueued.
                mainThread.Post(() => done(bytes));
            }
            finally { _reading.End(); }
        });
    }

    internal static byte[]? ReadImage(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // A file of exactly 33,554,432 bytes is still read; one byte more, or an empty file,
            // gives null.
            if (!info.Exists || info.Length == 0 || info.Length > MaxImageBytes) return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
