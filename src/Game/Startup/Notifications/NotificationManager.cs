using Engine;
using Engine.Platform;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// Receives the push service's device token and keeps it in the session, from where each world activation
/// sends it. Push messages are the platform's business: the running app does nothing with them.
/// Lives for the whole run once its first scene has started.
/// </summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    /// <summary>The maker's web address the long link points at.</summary>
    public static string LinkTarget => UrlsForWholeGame.SiteAddress;

    /// <summary>The domain short links are made under.</summary>
    public static string LinkDomain => UrlsForWholeGame.LinkDomain;

    /// <summary>The app's package identifier, the link's Android parameter.</summary>
    public static string PackageIdentifier => UrlsForWholeGame.PackageIdentifier;

    /// <summary>The last device token received; kept out of the log.</summary>
    public string? fcmToken;

    IPushTokenService? _push;

    protected override void Start()
    {
        _push = GameSetup.Platform.PushTokens;
        _push.OnTokenReceived += TokenEvent;
        _push.OnMessageReceived += MessageEvent;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_push is null) return;
        _push.OnTokenReceived -= TokenEvent;
        _push.OnMessageReceived -= MessageEvent;
    }

    void TokenEvent(string token) => OnTokenReceived(_push, token);

    void MessageEvent(string message) => OnMessageReceived(_push, message);

    /// <summary>A later token replaces the stored one; it goes to a world with the next activation.</summary>
    public void OnTokenReceived(object? sender, string token)
    {
        Log.AddSecret(token);
        fcmToken = token;
        PlayerSession.Instance.fcmToken = token;
        Log.Info("push: device token received");
    }

    public void OnMessageReceived(object? sender, string message)
    {
    }

    /// <summary>The desktop has no app-services library whose dependencies could be missing: it is always available.</summary>
    public void InitializeAppServices() => Log.Info("app services: dependencies available");

    /// <summary>Asks for a short link to the maker's page; the answer is only logged.</summary>
    public void InitializeDynamicLink()
    {
        var link = LinkTarget;
        Log.Info("dynamic link: long link " + LinkDomain + "/?link=" + Uri.EscapeDataString(link) + "&apn=" + Uri.EscapeDataString(PackageIdentifier));
        var request = new DynamicLinkRequest(link, LinkDomain, PackageIdentifier, UnguessablePath: true);
        GameSetup.Platform.DynamicLinks.BuildShortLink(request, result =>
        {
            switch (result.Status)
            {
                case DynamicLinkStatus.Cancelled:
                    Log.Info("dynamic link: cancelled");
                    break;
                case DynamicLinkStatus.Failed:
                    Log.Info("dynamic link: failed: " + result.Error);
                    break;
                default:
                    Log.Info("dynamic link: " + result.ShortLink);
                    break;
            }
        });
    }
}
