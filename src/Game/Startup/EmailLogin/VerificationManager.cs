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
        if (sentTo.IsAlive()) sentTo.text = PlayerStaticUtilitty.Instance.email ?? "";
    }

    public void VerifyPlayer()
    {
        try
        {
            var code = VerificationCodeInputField?.text ?? "";
            PlayerStaticUtilitty.Instance.verificationCode = code;
            var rest = RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");
            StartRoutine(rest.PutVerifyPlayer(code, PlayerStaticUtilitty.Instance.email, GetObjectFromVerificationCall));
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }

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
        var rest = RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");
        var request = new PlayerToken { email = player.email, password = player.password };
        StartRoutine(rest.PostWebRequestWithCallBack<PlayerData, PlayerToken>(UrlsForWholeGame.Instance.urlForGenerateToken, request, reply =>
        {
            ArgumentNullException.ThrowIfNull(reply);
            TokenStaticUtility.Instance.Token = reply.token;
            PlayerSession.Instance.token = reply.token;
            // Used up: the player types it again at the login.
            player.password = null;
            SceneManager.LoadScene("Login");
        }));
    }

    public void GetTemporaryToken()
    {
        try
        {
            if (string.IsNullOrEmpty(serviceAccountEmail) || string.IsNullOrEmpty(serviceAccountPassword))
            {
                Log.Info("temporary token not requested: no service account is set");
                return;
            }
            Log.AddSecret(serviceAccountPassword);
            var rest = RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");
            var request = new PlayerToken { email = serviceAccountEmail, password = serviceAccountPassword };
            StartRoutine(rest.PostWebRequestWithCallBack<PlayerData, PlayerToken>(UrlsForWholeGame.Instance.urlForGenerateToken, request,
                reply => PlayerSession.Instance.token = reply?.token));
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }
}
