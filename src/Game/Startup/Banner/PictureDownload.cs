using System.Collections;
using Engine;
using Engine.Imaging;
using Engine.UI;

namespace Game.Startup;

/// <summary>
/// A picture downloaded by address into an image: on a network error or an error status the reason goes to the
/// debug output and the image keeps what it showed; otherwise the whole picture becomes its sprite, shown as it is
/// (untinted), so a slot the scene coloured while it waited turns into the picture.
/// </summary>
public static class PictureDownload
{
    public static IEnumerator Into(Image? image, string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Info("picture download: no address");
            yield break;
        }
        var download = GameSetup.Platform.ImageDownloader.DownloadAsync(address);
        yield return download;
        var result = download.Result;
        if (!result.Success)
        {
            Log.Info("picture download failed: " + result.Error);
            yield break;
        }
        PictureHeader.TryReadSize(result.Bytes, out var width, out var height);
        if (!image.IsAlive()) yield break;
        image.sprite = Sprite.FromBytes(result.Bytes, width, height, 100, Vector2.zero);
        image.color = Color.white;
    }
}
