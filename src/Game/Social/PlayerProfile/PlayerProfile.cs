using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Social;

/// <summary>
/// The own profile: the world's details, medals and photo; the photo replaced from the gallery, and the gamer tag
/// changed, free until the world's change count says it costs gold. After a change the profile and the header
/// are asked again, so the new name, the next charge and the gold left all show.
/// </summary>
public sealed class PlayerProfile : Singleton<PlayerProfile>
{
    public const string SceneName = "PlayerProfile";

    // Set in the scene.
    public PlayerProfilePanelPrefabScript? PlayerProfilePanel;
    public GameObject? MedalGameObject;
    public GameObject? ParentContentForMedal;
    public Image? pp;
    public Button? editProfileButton;
    public Image? bgForPlayerProfile;

    public long playerId;

    /// <summary>The last reply's change count and charge; 0 until a reply came.</summary>
    public int updateCount;
    public int updateGoldCharge;

    protected override void Start() => Guard(() =>
    {
        if (bgForPlayerProfile.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForPlayerProfile);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        FetchProfile();
        SetClick(editProfileButton, () => EditPlayerProfileUI.instance?.OnClickOpen());
    });

    void FetchProfile()
    {
        var url = UrlBuilder.Append(Urls.urlForPlayerProfile, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerProfileResponse>(url, ShowProfile));
    }

    void ShowProfile(PlayerProfileResponse reply)
    {
        var detail = reply.playerDetail ?? throw new InvalidOperationException("a profile without details");
        Required(PlayerProfilePanel).fillProfilePanel(detail);
        FillPlayerMedals(reply.medalList);
        PlayerProfileMedalUI.instance.FillPlayerMedals(reply.medalList);
        StartRoutine(PictureDownload.Into(pp, detail.profileImage));
        updateCount = detail.nameChangeCount;
        updateGoldCharge = detail.goldCharge;
    }

    public void FillPlayerMedals(IEnumerable<MedalList?>? medals) => ProfileMedalRows.Fill(MedalGameObject, ParentContentForMedal, medals);

    // The gamer tag.

    public void CheckEditName() => Guard(() =>
    {
        if (updateCount <= 0) EditPlayerNameUI.instance?.OnClickOpen();
        else EditPlayerNameGoldReqUI.instance?.OpenUI(updateGoldCharge);
    });

    public void EditName(string name) => Guard(() =>
        StartRoutine(Rest.GetWebRequestForUpdateName(UrlBuilder.Append(Urls.urlForEditGamerTag, name), GetEditNameData)));

    public void GetEditNameData(string name)
    {
        SetText(PlayerProfilePanel?.t_PlayerName, name);
        RefreshHeader();
        // The count and the charge of the next change come only with the profile.
        FetchProfile();
    }

    // The photo.

    public void EditPofile(string firstName, byte[]? image) => Guard(() =>
    {
        if (image is null) return;
        var body = new UpdatePlayerProfile { id = playerId, image = image };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<UpdatePlayerProfile, UpdatePlayerProfile>(Urls.urlForUpdatePlayerProfile, body, GetObjectFromPlayerUpdate));
    });

    public void GetObjectFromPlayerUpdate(UpdatePlayerProfile reply) => SceneManager.LoadScene(SceneName);

    static T Required<T>(T? part) where T : EngineObject =>
        part.IsAlive() ? part : throw new InvalidOperationException("the profile is missing a part");
}
