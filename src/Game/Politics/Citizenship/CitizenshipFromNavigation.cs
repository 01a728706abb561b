using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>
/// The scene "PlayerCitizenshipProfile": the player's name, citizenship country with its flag, state, the status of
/// his citizenship request and his picture, and the button that opens the application form.
/// </summary>
public sealed class CitizenshipFromNavigation : Singleton<CitizenshipFromNavigation>
{
    public const string SceneName = "PlayerCitizenshipProfile";

    public long playerId;

    // Set in the scene.
    public Text? Playername;
    public Text? currentCountry;
    public Text? currentState;
    public Text? citizenshipStatus;
    public Image? pp;
    public Image? bgForViewCitizenship;
    public Image? ctyFlag;

    protected override void Start() => Guard(() =>
    {
        if (bgForViewCitizenship.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForViewCitizenship);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CitizenshipProfile>(
            UrlBuilder.Append(Urls.urlForCitizenShipProfile, playerId), FillProfile));
    });

    void FillProfile(CitizenshipProfile? reply)
    {
        if (reply is null) return;
        SetText(Playername, "NAME: " + reply.playerName);
        SetText(currentCountry, reply.currentCountry);
        SetText(currentState, "STATE: " + reply.currentState);
        SetText(citizenshipStatus, "CITIZENSHIP STATUS: " + reply.citizenShipRequestStatus);
        if (ctyFlag.IsAlive()) IconManager.instance.DisplayFlagIcons(reply.currentCountry, ctyFlag);
        // A picture that cannot be loaded leaves the default one.
        if (!string.IsNullOrEmpty(reply.imageUri) && pp.IsAlive()) StartRoutine(PictureDownload.Into(pp, reply.imageUri));
    }

    public void onclickClicktoChangeCitizenship() => Guard(() => SceneManager.LoadScene(ApplicationForCitizenship.SceneName));
}
