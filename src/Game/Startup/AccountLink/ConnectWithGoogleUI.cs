using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// Ties the signed-in player to a game-services account ("Save Game"). When the world says the account belongs
/// to another player, the restore popup offers to switch to that player instead.
/// </summary>
public sealed class ConnectWithGoogleUI : SingletonUi<ConnectWithGoogleUI>
{
    public const string SaveGame = "Save Game";
    public const string Saved = "Saved";
    public const string Connected = "Connected";
    public const string NotRegistered = "This game-services account has no player on this world yet.";

    public Text? connectMsg;
    public Button? connectBtn;

    // The identity of the last successful sign-in, kept for the restore.
    public string? email;
    public string? userName;
    public string? imageUrl;

    /// <summary>The activated game-services sign-in.</summary>
    public static ISignInService? platform;

    string? _idToken;

    public void ConnectGoogle()
    {
        SetText(connectMsg, SaveGame);
        if (!connectBtn.IsAlive()) return;
        // Opened again, the panel still sends one request per tap.
        SetClick(connectBtn, GoogleLogin);
    }

    /// <summary>
    /// The menu's "Save Game": the panel ready to link. The client cannot tell whether the account is tied already;
    /// the world answers a second link with the restore offer.
    /// </summary>
    public void OpenToSave()
    {
        ConnectGoogle();
        Open();
    }

    public void AlreadyConnectedGoogle()
    {
        SetText(connectMsg, Saved);
        if (connectBtn.IsAlive()) connectBtn.onClick.RemoveAllListeners();
    }

    public void GoogleLogin() => Guard(() =>
    {
        platform = GameSetup.Platform.SignIn;
        Log.Info("sign-in: asking for the account's e-mail");
        platform.SignIn(requestIdToken: true, OnSignedIn);
    });

    void OnSignedIn(SignInResult result) => Guard(() =>
    {
        if (!result.Success || result.Account is not { } account)
        {
            Log.Info("sign-in: failed");
            return;
        }
        var link = new ConectGooglePojo { email = account.Email, imageUri = account.AvatarUrl, userName = account.DisplayName };
        email = link.email;
        imageUrl = link.imageUri;
        userName = link.userName;
        _idToken = account.IdToken;
        Log.AddSecret(_idToken);
        StartRoutine(Rest.PostWebRequestForConnectGoogleRetriveData<ConnectGoogleResponsePojo, ConectGooglePojo>(
            Urls.urlForConnectGoogle, link, OnLinked));
    });

    void OnLinked(ConnectGoogleResponsePojo reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (string.IsNullOrEmpty(reply.jwt)) throw new FormatException("the link reply holds no token");
        var serverName = PlayerSession.Instance.serverName ?? throw new InvalidOperationException("no world is active");
        var platformServices = GameSetup.Platform;
        PlayerSession.Instance.token = reply.jwt;
        platformServices.ProtectedSettings.SetString(serverName + WorldActivation.TokenSuffix, reply.jwt);
        platformServices.Settings.SetString(serverName + WorldActivation.EmailSuffix, reply.email ?? "");
        SetText(connectMsg, Connected);
        if (connectBtn.IsAlive()) connectBtn.onClick.RemoveAllListeners();
        SceneManager.LoadScene("PlayerDashboard");
    }

    /// <summary>The restore: the kept game-services account validated again, and its player taken over.</summary>
    public void GetGoogleToken() => Guard(() =>
    {
        var check = new ValidateGoogleToken
        {
            email = email,
            firebaseToken = PlayerSession.Instance.fcmToken,
            fromSwagger = false,
            fullName = userName,
            imageUrl = imageUrl,
            idToken = string.IsNullOrEmpty(_idToken) ? null : _idToken,
        };
        StartRoutine(Rest.PostWebRequestWithCallBack<ValidateGoogleTokenResponse, ValidateGoogleToken>(
            Urls.urlForValidateGoogleToken, check, OnRestored));
    });

    void OnRestored(ValidateGoogleTokenResponse reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        // A world that does not know the account has no player to restore: the current one stays signed in.
        if (!reply.alreadyRegistered || string.IsNullOrEmpty(reply.token))
        {
            RestManager.Live?.ShowMessage(NotRegistered, 1.5f);
            return;
        }
        var serverName = PlayerSession.Instance.serverName ?? throw new InvalidOperationException("no world is active");
        var session = PlayerSession.Instance;
        var platformServices = GameSetup.Platform;
        PlayerIds.Keep(reply.playerId);
        session.token = reply.token;
        platformServices.ProtectedSettings.SetString(serverName + WorldActivation.TokenSuffix, reply.token);
        platformServices.Settings.SetString(serverName + WorldActivation.EmailSuffix, email ?? "");
        SceneManager.LoadScene("PlayerDashboard");
    }
}
