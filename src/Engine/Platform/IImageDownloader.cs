namespace Engine.Platform;

/// <summary>The bytes of a downloaded picture, or why there are none. Decoding is the host's.</summary>
public sealed class ImageDownload
{
    public bool Success { get; }
    public byte[] Bytes { get; }
    public int StatusCode { get; }
    public string Error { get; }

    ImageDownload(bool success, byte[] bytes, int statusCode, string error)
    {
        Success = success;
        Bytes = bytes;
        StatusCode = statusCode;
        Error = error;
    }

    public static ImageDownload Ok(byte[] bytes, int statusCode = 200) => new(true, bytes, statusCode, "");
    public static ImageDownload Failed(string error, int statusCode = 0) => new(false, [], statusCode, error);
}

/// <summary>Downloads a picture by address. Yield the task from a routine; it never faults.</summary>
public interface IImageDownloader
{
    Task<ImageDownload> DownloadAsync(string url, CancellationToken cancel = default);
}

/// <summary>A GET through the web requests; any 2xx reply with a body is a picture.</summary>
public sealed class WebImageDownloader(IWebRequests web) : IImageDownloader
{
    public async Task<ImageDownload> DownloadAsync(string url, CancellationToken cancel = default)
    {
        var reply = await web.SendAsync(WebMethod.Get, url, cancel: cancel).ConfigureAwait(false);
        if (reply.IsNetworkError) return ImageDownload.Failed(reply.Error);
        if (reply.StatusCode is < 200 or > 299) return ImageDownload.Failed("status " + reply.StatusCode, reply.StatusCode);
        if (reply.Body.Length == 0) return ImageDownload.Failed("empty body", reply.StatusCode);
        return ImageDownload.Ok(reply.Body, reply.StatusCode);
    }
}
