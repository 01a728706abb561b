using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The photo editor: a picture from the gallery, shown and kept as JPEG, and the upload. Until a picture is
/// picked there is nothing to send, so the submit button stays greyed.
/// </summary>
public sealed class EditPlayerProfileUI : SingletonUi<EditPlayerProfileUI>
{
    /// <summary>The largest side of a photo, in pixels.</summary>
    public const int PictureMaxSize = 1000;

    // Set in the scene.
    public InputField? fNameInput;
    public InputField? lNameInput;
    public Image? imageViewer;
    public Text? pickedText;
    public Button? browsePPButton;
    public Button? submitButton;
    public Button? cancelButton;

    /// <summary>The JPEG of the picture last picked; null until one is.</summary>
    public byte[]? imageBytes;

    protected override void Start() => Guard(() =>
    {
        SetClick(browsePPButton, () => PickImage(PictureMaxSize));
        SetClick(submitButton, EditProfile);
        SetClick(cancelButton, Close);
        SetUsable(submitButton, imageBytes is not null);
    });

    public void OnClickOpen() => Guard(() =>
    {
        SetText(fNameInput, "");
        SetText(lNameInput, "");
        Open();
    });

    public void PickImage(int maxSize) => Guard(() => GalleryPicture.Pick(this, maxSize, ShowPicture));

    void ShowPicture(Sprite picture, byte[] jpeg)
    {
        if (imageViewer.IsAlive())
        {
            imageViewer.sprite = picture;
            imageViewer.color = Color.white;
        }
        imageBytes = jpeg;
        SetText(pickedText, "");
        SetUsable(submitButton, true);
    }

    public void EditProfile() => Guard(() =>
    {
        // No picture, no upload: the world would only be sent an empty photo.
        if (imageBytes is null) return;
        PlayerProfile.instance.EditPofile(fNameInput.IsAlive() ? fNameInput.text : "", imageBytes);
        Close();
    });
}
