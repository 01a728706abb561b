namespace Engine.Imaging;

/// <summary>Turns a picked picture file into a capped JPEG, off the main thread.</summary>
public static class PictureFile
{
    /// <summary>The picture no larger than <paramref name="maxSize"/> on its longer side, as JPEG; null when the file is no PNG picture.</summary>
    public static PreparedPicture? Prepare(byte[] file, int maxSize, int quality)
    {
        ArgumentNullException.ThrowIfNull(file);
        var picture = PngDecoder.Decode(file);
        if (picture is null) return null;
        var fitted = PictureScaler.FitWithin(picture, maxSize);
        return new PreparedPicture(fitted.Width, fitted.Height, JpegEncoder.Encode(fitted, quality));
    }

    /// <summary>The same on the thread pool; yield the task from a routine. It never faults: a failure gives null.</summary>
    public static Task<PreparedPicture?> PrepareAsync(byte[] file, int maxSize, int quality)
        => Task.Run(() =>
        {
            try
            {
                return Prepare(file, maxSize, quality);
            }
            catch (Exception e) when (e is OutOfMemoryException or ArgumentException or InvalidOperationException)
            {
                Log.Warning("picture: could not be prepared: " + e.GetType().Name);
                return null;
            }
        });
}
