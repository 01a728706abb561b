using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The founding form: name, description and an optional symbol from the gallery. What is typed goes as it stands;
/// the server accepts or refuses.
/// </summary>
public sealed class PartyCreationForm : SingletonUi<PartyCreationForm>
{
    /// <summary>The largest side of a symbol, in pixels.</summary>
    public const int PictureMaxSize = 1000;

    // Set in the scene.
    public InputField? partyName;
    public InputField? partyDescription;
    public Button? createPartyButton;
    public Button? browsePartyIconButton;
    public Image? goldImg;
    public GameObject? imageViewer;

    /// <summary>The JPEG of the symbol last chosen; null until one is.</summary>
    public byte[]? imageBytes;

    protected override void Start() => Guard(() =>
    {
        if (goldImg.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency("Gold", goldImg);
        createPartyButton?.onClick.AddListener(OnClickOpenCreatePartyForm);
        browsePartyIconButton?.onClick.AddListener(() => PickImage(PictureMaxSize));
    });

    public void PickImage(int maxSize) => Guard(() => GalleryPicture.Pick(this, maxSize, ShowPicture));

    void ShowPicture(Sprite picture, byte[] jpeg)
    {
        if (imageViewer.IsAlive() && imageViewer.GetComponent<Image>() is { } viewer)
        {
            viewer.sprite = picture;
            viewer.color = Color.white;
        }
        imageBytes = jpeg;
    }

    /// <summary>The found button: sends the form as it stands.</summary>
    public void OnClickOpenCreatePartyForm() => Guard(() =>
    {
        var party = new CreatePoliticalParty
        {
            description = partyDescription?.text,
            id = 0,
            image = imageBytes,
            name = partyName?.text,
            ownerPlayerId = PartyText.PlayerId,
            imageUri = null,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<CreatePoliticalParty, CreatePoliticalParty>(
            Urls.urlForCreatingPoliticalParty, party, GetObjectFromCreatePoliticalCompany));
    });

    public void GetObjectFromCreatePoliticalCompany(CreatePoliticalParty founded)
    {
        HeaderPrefabScript.instance.RefreshHeadersFromMarket();
        PoliticalPartyManager.instance.RetriveInitialData();
        Close();
    }
}
