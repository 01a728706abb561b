namespace Engine.Platform;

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
