using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The gender scene of the short registration: choose a gender, register the game-services account with the
/// world, record the device login, and go on to the story.
/// </summary>
public sealed class GoogleRegistrartionfGenderManager : Behaviour
{
    public const float ErrorPanelSeconds = 3f;

    public string selectedGender = "";

    /// <summary>Shown for a while when no gender is chosen.</summary>
    public GameObject? errorPanel;

    public GameObject? malePanel;
    public GameObject? femalePanel;

    /// <summary>The scene's own request-error panel; it has no timer and stays until the scene ends.</summary>
    public GameObject? ErrorMessagePanel;

    public Text? errorMessageInPanel;

    public void OnClickSelectMale() => Choose("Male", malePanel, femalePanel);

    public void OnClickSelectFemale() => Choose("Female", femalePanel, malePanel);

    void Choose(string gender, GameObject? shown, GameObject? hidden)
    {
        selectedGender = gender;
        if (shown.IsAlive()) shown.SetActive(true);
        if (hidden.IsAlive()) hidden.SetActive(false);
    }

    /// <summary>The register button.</summary>
    public void RegisterFromGoogle() => Guard(() =>
    {
        if (selectedGender.Length == 0)
        {
            ShowForSeconds(this, errorPanel, ErrorPanelSeconds);
            return;
        }
        var player = PlayerStaticUtilitty.Instance;
        if (string.IsNullOrEmpty(player.email))
        {
            PlayGamesRequiredUI.instance?.Open();
            return;
        }
        var registration = new GoogleRegistration
        {
            email = player.email,
            countryId = player.countryId,
            stateId = player.stateId,
            gender = selectedGender,
            firebaseToken = PlayerSession.Instance.fcmToken,
            userName = player.fullName,
            imageUrl = player.ppUrl,
        };
        StartRoutine(Rest.PostWebRequestWithCallBack<RegisterNewLogicPOJO, GoogleRegistration>(
            Urls.urlForRegisterNewLogic, registration, GetValidateTokenResponse));
    });

    /// <summary>The register reply: the new player's id and token on this world, then the device login.</summary>
    public void GetValidateTokenResponse(RegisterNewLogicPOJO reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var serverName = PlayerSession.Instance.serverName ?? throw new InvalidOperationException("no world is active");
        if (string.IsNullOrEmpty(reply.jwtToken)) throw new FormatException("the register reply holds no token");
        var session = PlayerSession.Instance;
        var platform = GameSetup.Platform;
        PlayerIds.Keep(reply.playerId);
        session.token = reply.jwtToken;
        platform.ProtectedSettings.SetString(serverName + WorldActivation.TokenSuffix, reply.jwtToken);
        platform.Settings.SetString(serverName + WorldActivation.EmailSuffix, reply.email ?? "");
        SendDeviceId();
    }

    /// <summary>The device-login record; every value goes percent-encoded.</summary>
    public void SendDeviceId() => StartRoutine(GetWebRequestForDeviceId(WorldActivation.DeviceLoginUrl(), getPlayerTask));

    /// <summary>The scene's own GET without the token; it reports into the scene's own panel.</summary>
    public IEnumerator GetWebRequestForDeviceId(string url, Action callBack)
        => StartupRoutines.DeviceLogin(url, ErrorMessagePanel, errorMessageInPanel, callBack, SendError);

    public void getPlayerTask() => SceneManager.LoadScene("Story");

    public void SendError(string url, string? message) => StartupRoutines.SendError(this, url, message);
}
