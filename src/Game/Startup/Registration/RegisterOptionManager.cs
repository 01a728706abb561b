/*
 * Runs the choice between e-mail registration and game-services sign-in. A successful sign-in
 * fills the selected fields and the ID token, which ValidateGoogleToken posts to the world. The
 * reply then decides the path: a known account gets its id and token stored, its tasks fetched and
 * the dashboard loaded, while a new one has its details handed to the country scene.
 */
using Engine;
using Engine.Platform;
using Game.Core;
using Game.Social;

namespace Game.Startup;

/// <summary>
/// The two ways in: e-mail registration, or game-services sign-in, which logs a known account straight in and
/// sends a new one to the short registration.
/// </summary>
public sealed class RegisterOptionManager : Behaviour
{
    /// <summary>
    /// The protected setting for a known account's token. It carries no world name, unlike the key
    /// the gender scene writes.
    /// </summary>
    public const string TokenKey = "token";

    public string? selectedEmail;
    public string? selectedFullName;
    public string? selectedProfilePicUrl;

    /// <summary>The activated game-services sign-in.</summary>
    public static ISignInService? platform;

    /// <summary>
    /// Set by OnSignedIn and read by ValidateGoogleToken, so sign-in has to come first; otherwise
    /// the request carries a null token.
    /// </summary>
    string? _idToken;

    public void OnClickEmailRegistration() => SceneManager.LoadScene("Register");

    public void OnClickGoogleRegistration() => GoogleLogin();

    public void GoogleLogin() => Guard(() =>
    {
        platform = GameSetup.Platform.SignIn;
        Log.Info("sign-in: asking for the account's e-mail and an ID token");
        platform.SignIn(requestIdToken: true, OnSignedIn);
    });

    void OnSignedIn(SignInResult result) => Guard(() =>
    {
        // Success alone is not enough: a result without an account also ends here, leaving the
        // player on this screen.
        if (!result.Success || result.Account is not { } account)
        {
            Log.Info("sign-in: failed");
            return;
        }
        selectedEmail = account.Email;
        selectedFullName = account.DisplayName;
        selectedProfilePicUrl = account.AvatarUrl;
        _idToken = account.IdToken;
        // Marked as secret before the request that carries it is built.
        Log.AddSecret(_idToken);
        ValidateGoogleToken(selectedEmail, selectedFullName, selectedProfilePicUrl);
    });

    public void ValidateGoogleToken(string? email, string? username, string? profilePicUrl)
    {
        var check = new ValidateGoogleToken
        {
            email = email,
            fullName = username,
            imageUrl = profilePicUrl,
            fromSwagger = false,
            idToken = string.IsNullOrEmpty(_idToken) ? null : _idToken,
        };
        StartRoutine(Rest.PostWebRequestWithCallBack<ValidateGoogleTokenResponse, ValidateGoogleToken>(
            Urls.urlForValidateGoogleToken, check, GetValidateTokenResponse));
    }

    public void GetValidateTokenResponse(ValidateGoogleTokenResponse reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!reply.alreadyRegistered)
        {
            // The fields of this object end with the scene, so the details move to the shared
            // player record, where the gender scene reads them for its registration.
            var player = PlayerStaticUtilitty.Instance;
            player.fullName = selectedFullName;
            player.email = selectedEmail;
            player.ppUrl = selectedProfilePicUrl;
            SceneManager.LoadScene("SelectCountryForRegisterGoogle");
            return;
        }
        // Checked before anything is stored, so a reply without a token leaves the session and
        // settings unchanged.
        if (string.IsNullOrEmpty(reply.token)) throw new FormatException("the validation reply holds no token");
        var session = PlayerSession.Instance;
        var platformServices = GameSetup.Platform;
        PlayerIds.Keep(reply.playerId);
        session.token = reply.token;
        platformServices.ProtectedSettings.SetString(TokenKey, reply.token);
        // The dashboard is loaded from the callback, so it opens only after the task fetch has
        // reported back.
        PlayerTaskStaticUtility.FetchFor(this, reply.playerId, () => getAllPlayerTaskList(PlayerTaskStaticUtility.Instance.playerTaskList));
    }

    public void getAllPlayerTaskList(List<PlayerTask>? tasks)
    {
        PlayerTaskStaticUtility.Instance.playerTaskList = tasks;
        SceneManager.LoadScene("PlayerDashBoard");
    }
}
