using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The verification form: the code the world sent by e-mail, then a token for the e-mail and password of this
/// run's registration, then the login screen.
/// </summary>
public sealed class VerificationManager : Behaviour
{
    public static VerificationManager? instance;

    public InputField? VerificationCodeInputField;
    public Image? bgForVerificationScene;

    /// <summary>Shows where the code was sent.</summary>
    public Text? sentTo;

    /// <summary>The service account of the build (settings); empty means no temporary token is asked for.</summary>
    public string? serviceAccountEmail;

    public string? serviceAccountPassword;

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (bgForVerificationScene.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForVerificationScene);
        SetText(sentTo, PlayerStaticUtilitty.Instance.email ?? "");
    }

    public void VerifyPlayer() => Guard(() =>
    {
        var code = VerificationCodeInputField?.text ?? "";
        PlayerStaticUtilitty.Instance.verificationCode = code;
        StartRoutine(Rest.PutVerifyPlayer(code, PlayerStaticUtilitty.Instance.email, GetObjectFromVerificationCall));
    });

    /// <summary>After a good code: a token for this run's registration; with no password in memory the player logs in instead.</summary>
    public void GetObjectFromVerificationCall(PlayerRegistration verified)
    {
        var player = PlayerStaticUtilitty.Instance;
        if (string.IsNullOrEmpty(player.password))
        {
            Log.Info("verification: no password in memory; the player logs in");
            SceneManager.LoadScene("Login");
            return;
        }
        var request = new PlayerToken { email = player.email, password = player.password };
        StartRoutine(Rest.PostWebRequestWithCallBack<PlayerData, PlayerToken>(Urls.urlForGenerateToken, request, reply =>
        {
            ArgumentNullException.ThrowIfNull(reply);
            TokenStaticUtility.Instance.Token = reply.token;
            PlayerSession.Instance.token = reply.token;
            // Used up: the player types it again at the login.
            player.password = null;
            SceneManager.LoadScene("Login");
        }));
    }

    public void GetTemporaryToken() => Guard(() =>
    {
        if (string.IsNullOrEmpty(serviceAccountEmail) || string.IsNullOrEmpty(serviceAccountPassword))
        {
            Log.Info("temporary token not requested: no service account is set");
            return;
        }
        Log.AddSecret(serviceAccountPassword);
        var request = new PlayerToken { email = serviceAccountEmail, password = serviceAccountPassword };
        StartRoutine(Rest.PostWebRequestWithCallBack<PlayerData, PlayerToken>(Urls.urlForGenerateToken, request,
            reply => PlayerSession.Instance.token = reply?.token));
    });
}
