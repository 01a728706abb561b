using Engine;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The steps of a world's activation that the splash and the world selection share: the world's addresses into
/// the stored settings, the endpoint catalogue and the session; the validation record; a known account's writes;
/// the device-login address; and the before-dashboard routing. Each controller runs them in its own order.
/// </summary>
internal static class WorldActivation
{
    public const string PlayerIdKey = "playerId";
    public const string TokenSuffix = "token";
    public const string EmailSuffix = "email";

    /// <summary>The world's two stored settings, the catalogue's base addresses and the session's world.</summary>
    public static void StoreWorld(string? apiUrl, string? socketUrl, string? serverName, string? serverKey)
    {
        ArgumentNullException.ThrowIfNull(serverName);
        ArgumentNullException.ThrowIfNull(socketUrl);
        apiUrl = apiUrl is null ? null : WithoutUserInfo(apiUrl);
        socketUrl = WithoutUserInfo(socketUrl);
        var settings = GameSetup.Platform.Settings;
        settings.SetString(serverName, apiUrl ?? "");
        settings.SetString(socketUrl, socketUrl);
        var urls = UrlsForWholeGame.Instance;
        urls.serverURL = UrlsForWholeGame.WithSlash(apiUrl);
        urls.socketUrl = UrlsForWholeGame.WithSlash(socketUrl);
        var session = PlayerSession.Instance;
        session.serverName = serverName;
        session.serverKey = serverKey;
        Log.Info("world activated: " + serverName);
    }

    /// <summary>The address without a "user:password@" part: a world's sign-in rides on its token, never on its address.</summary>
    static string WithoutUserInfo(string address)
    {
        var start = address.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return address;
        start += 3;
        var end = address.IndexOfAny(['/', '?', '#'], start);
        var at = address.LastIndexOf('@', end < 0 ? address.Length - 1 : end - 1);
        return at < start ? address : address.Remove(start, at + 1 - start);
    }

    /// <summary>The validation of the signed-in account, with the sign-in's ID token when it is this e-mail's.</summary>
    public static ValidateGoogleToken ValidationRequest()
    {
        var player = PlayerStaticUtilitty.Instance;
        var account = GameSetup.Platform.SignIn.CurrentAccount;
        var idToken = account is not null && string.Equals(account.Email, player.email, StringComparison.OrdinalIgnoreCase)
            ? account.IdToken
            : null;
        Log.AddSecret(idToken);
        return new ValidateGoogleToken
        {
            email = player.email,
            firebaseToken = PlayerSession.Instance.fcmToken,
            fromSwagger = false,
            fullName = player.fullName,
            imageUrl = player.ppUrl,
            idToken = string.IsNullOrEmpty(idToken) ? null : idToken,
        };
    }

    /// <summary>A known account's writes, under the world the chain activated.</summary>
    public static void StoreKnownAccount(ValidateGoogleTokenResponse reply, string? serverName)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(serverName);
        ArgumentNullException.ThrowIfNull(reply.token);
        var session = PlayerSession.Instance;
        var platform = GameSetup.Platform;
        PlayerIds.Keep(reply.playerId);
        session.token = reply.token;
        platform.ProtectedSettings.SetString(serverName + TokenSuffix, reply.token);
        platform.Settings.SetString(serverName + EmailSuffix, PlayerStaticUtilitty.Instance.email ?? "");
    }

    /// <summary>The device-login record's address; every value is percent-encoded, so an e-mail with "+" arrives as typed.</summary>
    public static string DeviceLoginUrl()
    {
        var url = Urls.urlForDeviceId;
        url = UrlBuilder.Query(url, "email", PlayerStaticUtilitty.Instance.email);
        url = UrlBuilder.Query(url, "deviceUniqueId", PlayerSession.Instance.deviceId);
        return UrlBuilder.Query(url, "key", "dashboard");
    }

    /// <summary>
    /// The before-dashboard reply without a maintenance break: the session's flags and story values, the story
    /// opened when there is a picture, else the scene the player goes to (null while the story decides).
    /// </summary>
    public static string? RouteBeforeDashboard(BeforeDashboardPojo reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var session = PlayerSession.Instance;
        session.hasAnnouncement = reply.hasAnnouncement;
        session.gameEnded = reply.gameEnded;
        if (reply.featuredImageUrl is { } featured)
        {
            var story = Story;
            story.SetBg(featured);
            session.featuredImageUrl = featured;
            session.imageText = reply.imageText;
            story.SetOnClickActionForRegisteredPlayer();
        }
        else
        {
            session.featuredImageUrl = "";
            session.imageText = "";
        }
        if (session.featuredImageUrl.Length > 0)
        {
            Story.OpenUI();
            return null;
        }
        return session.gameEnded ? "ServerHeros" : "PlayerDashboard";
    }

    /// <summary>The maintenance panel of the current scene.</summary>
    public static ServerMaintainanceUI Maintenance =>
        ServerMaintainanceUI.instance.IsAlive() ? ServerMaintainanceUI.instance : throw new InvalidOperationException("this scene has no maintenance panel");

    static DarerStoryManager Story =>
        DarerStoryManager.instance.IsAlive() ? DarerStoryManager.instance : throw new InvalidOperationException("this scene has no announcement story");
}
