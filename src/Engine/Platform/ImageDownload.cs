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
