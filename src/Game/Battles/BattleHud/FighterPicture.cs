using System.Collections;
using Engine;
using Engine.Imaging;
using Engine.UI;

namespace Game.Battles;

/// <summary>
/// Another fighter's picture, downloaded into a row's image. The address comes from other players, so it is
/// fetched only over http or https and shown only up to <see cref="MaxBytes"/>; anything else leaves the
/// template's picture and writes one line without the address.
/// </summary>
public static class FighterPicture
{
    public const int MaxBytes = 1024 * 1024;

    public static IEnumerator Into(Image? image, string? address, int maxBytes = MaxBytes)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            if (!string.IsNullOrEmpty(address)) Log.Info("fighter picture: not an http(s) address, not fetched");
            yield break;
        }
        var download = GameSetup.Platform.ImageDownloader.DownloadAsync(uri.AbsoluteUri);
        yield return download;
        var result = download.Result;
        if (!result.Success)
        {
            Log.Info("fighter picture: download failed: " + result.Error);
            yield break;
        }
        if (result.Bytes.Length > maxBytes)
        {
            Log.Info("fighter picture: " + Game.Core.Numbers.General(result.Bytes.Length) + " bytes, over the limit; not shown");
            yield break;
        }
        PictureHeader.TryReadSize(result.Bytes, out var width, out var height);
        if (!image.IsAlive()) yield break;
        image.sprite = Sprite.FromBytes(result.Bytes, width, height, 100, Vector2.zero);
        image.color = Color.white;
    }
}
