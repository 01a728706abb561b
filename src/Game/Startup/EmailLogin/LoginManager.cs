using Engine;
using Engine.UI;
using Game.Core;
using Game.Social;

namespace Game.Startup;

/// <summary>
/// The e-mail login: a verified player goes on to the dashboard with the task list loaded; a player not yet
/// verified goes to the verification form. The remembered login lives in the stored settings, its password
/// in the protected ones only.
/// </summary>
public sealed class LoginManager : Behaviour
{
    public const string EmailRememberKey = "emailRemember";
    public const string PasswordRememberKey = "passwordRemember";

    public static LoginManager? instance;

    public InputField? usernametextfield;
    public InputField? passwordtextfield;
    public Toggle? rememberMeToggle;

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start() => UseDefaultWorld();

    /// <summary>
    /// The e-mail road runs on the build's default world, whatever world was active before; a stored address
    /// replaces the build's own.
    /// </summary>
    internal static void UseDefaultWorld()
    {
        var settings = GameSetup.Platform.Settings;
        var urls = UrlsForWholeGame.Instance;
        urls.serverURL = Address(settings.GetString(LoginScene.DefaultServerUrlKey, ""), UrlsForWholeGame.DefaultServerURL);
        urls.socketUrl = Address(settings.GetString(LoginScene.DefaultSocketUrlKey, ""), UrlsForWholeGame.DefaultSocketUrl);
    }

    static string Address(string stored, string build) => string.IsNullOrEmpty(stored) ? build : UrlsForWholeGame.WithSlash(stored);

    public void Login() => Guard(() =>
    {
        var request = new PlayerData { email = usernametextfield?.text, password = passwordtextfield?.text };
        Log.AddSecret(request.password);
        StartRoutine(Rest.PostWebRequestWithCallBack<PlayerData, PlayerData>(Urls.urlForPlayerLogin, request, GetPlayerDataAndSaveFile));
    });

    public void GetPlayerDataAndSaveFile(PlayerData? reply)
    {
        if (reply is null) return;
        var session = PlayerSession.Instance;
        session.playerId = reply.id;
        session.token = reply.token;
        var player = PlayerStaticUtilitty.Instance;
        if (reply.verified)
        {
            player.gender = reply.gender;
            PlayerTaskStaticUtility.FetchFor(this, reply.id, () => getAllPlayerTaskList(PlayerTaskStaticUtility.Instance.playerTaskList));
            return;
        }
        player.id = reply.id;
        player.fName = reply.fName;
        player.LName = reply.lName;
        player.gender = reply.gender;
        player.fullName = reply.fullName;
        player.verified = reply.verified;
        player.email = reply.email;
        // The login road hands no password on: one left from an earlier registration belongs to another sign-up.
        player.password = null;
        SceneManager.LoadScene("VerificationForm");
    }

    public void getAllPlayerTaskList(List<PlayerTask>? tasks)
    {
        PlayerSession.Instance.hasAnnouncement = true;
        PlayerTaskStaticUtility.Instance.playerTaskList = tasks;
        SceneManager.LoadScene("PlayerDashBoard");
    }

    public void Signup() => SceneManager.LoadScene("Register");

    /// <summary>Keeps the typed login; an empty field leaves what was kept before.</summary>
    public void onclickRememberMe()
    {
        var platform = GameSetup.Platform;
        var email = usernametextfield?.text ?? "";
        var password = passwordtextfield?.text ?? "";
        if (email.Length > 0) platform.Settings.SetString(EmailRememberKey, email);
        if (password.Length > 0) platform.ProtectedSettings.SetString(PasswordRememberKey, password);
    }

    /// <summary>Fills the fields with the kept login (empty where nothing is kept).</summary>
    public void onclickRemembering()
    {
        var platform = GameSetup.Platform;
        var password = platform.ProtectedSettings.GetString(PasswordRememberKey, "");
        Log.AddSecret(password);
        if (usernametextfield.IsAlive()) usernametextfield.text = platform.Settings.GetString(EmailRememberKey, "");
        if (passwordtextfield.IsAlive()) passwordtextfield.text = password;
    }

    /// <summary>Turning the toggle on logs in at once with the fields as they are.</summary>
    public void RememberMe(bool on)
    {
        if (on) Login();
    }
}
