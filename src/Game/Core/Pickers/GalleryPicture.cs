using System.Collections;
using Engine;
using Engine.Imaging;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// A picture from the gallery, the one road every screen that takes a picture goes: the picker for one PNG, the
/// file scaled so neither side exceeds the largest size, and its JPEG. A cancelled pick, an unreadable file or one
/// that is no picture changes nothing; otherwise the screen is handed the picture to show and its JPEG bytes.
/// </summary>
public static class GalleryPicture
{
    public const string PickerTitle = "Select a PNG image";
    public const string PickerType = "image/png";
    public const int JpegQuality = 75;

    /// <param name="owner">The screen's behaviour; its leaving ends the road unseen.</param>
    /// <param name="chosen">The whole picture (pivot at the lower-left corner, 100 pixels per unit) and its JPEG.</param>
    public static void Pick(Behaviour owner, int maxSize, Action<Sprite, byte[]> chosen)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(chosen);
        var gallery = GameSetup.Platform.GalleryPicker;
        gallery.PickImage(PickerTitle, PickerType, path =>
        {
            if (path is null)
            {
                Log.Info("gallery: nothing picked");
                return;
            }
            Log.Info("gallery: a picture was picked");
            gallery.LoadImage(path, file =>
            {
                if (file is null) Log.Info("gallery: the picked file could not be read");
                else if (owner.IsAlive() && owner.isActiveAndEnabled) owner.StartRoutine(Prepare(file, maxSize, chosen));
            });
        });
    }

    static IEnumerator Prepare(byte[] file, int maxSize, Action<Sprite, byte[]> chosen)
    {
        var task = PictureFile.PrepareAsync(file, maxSize, JpegQuality);
        yield return task;
        if (task.Result is not { } picture)
        {
            Log.Info("gallery: the picked file is no picture this game can load");
            yield break;
        }
        chosen(Sprite.FromBytes(picture.Jpeg, picture.Width, picture.Height, 100, Vector2.zero), picture.Jpeg);
    }
}
