namespace Engine.Platform;

/// <summary>Downloads a picture by address. Yield the task from a routine; it never faults.</summary>
public interface IImageDownloader
{
    Task<ImageDownload> DownloadAsync(string url, CancellationToken cancel = default);
}
