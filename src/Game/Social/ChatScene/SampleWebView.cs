using Engine;
using Engine.Platform;
using Game.Core;
using Game.Politics;

namespace Game.Social;

/// <summary>
/// The scene "ChatScene": the outside chat service's page in the in-app web view, told who the player is (country,
/// gamer tag, player id and world) through its address's query. The view goes with the scene.
/// </summary>
public sealed class SampleWebView : Singleton<SampleWebView>
{
    public const string PagePath = "/user/gameChatPage";

    /// <summary>Asks the page for its user agent once it has loaded; the answer is only logged.</summary>
    public const string UserAgentScript = "navigator.userAgent";

    public long playerId;

    /// <summary>The chat page's address, once the citizenship details have come.</summary>
    public string? Url;

    IWebView? webView;

    protected override void Start() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CitizenshipProfile>(UrlBuilder.Append(Urls.urlForCitizenShipProfile, playerId), OpenPage));
        SendScreenView();
    });

    void OpenPage(CitizenshipProfile? reply) => Guard(() =>
    {
        if (reply is null) return;
        Url = ChatAddress(reply.currentCountry, reply.playerName, playerId, PlayerSession.Instance.serverKey);
        Open();
    });

    /// <summary>The chat page's address; every value goes as an encoded query value.</summary>
    public static string ChatAddress(string? country, string? gamerTag, long playerId, string? worldKey)
    {
        var url = UrlBuilder.Query(UrlsForWholeGame.ChatServiceAddress + PagePath, "country", country);
        url = UrlBuilder.Query(url, "gameusername", gamerTag);
        url = UrlBuilder.Query(url, "playerId", playerId);
        return UrlBuilder.Query(url, "serverName", worldKey);
    }

    void Open()
    {
        webView = GameSetup.Platform.WebView;
        webView.OnPageStarted += PageStarted;
        webView.OnPageLoaded += PageLoaded;
        webView.OnError += PageError;
        webView.OnMessage += PageMessage;
        var height = GameSetup.Platform.DeviceInfo.ScreenHeight;
        webView.SetMargins(5, height / 9, 5, 5);
        webView.Show();
        webView.Load(Url!);
    }

    protected override void OnDestroy()
    {
        if (webView is null) return;
        webView.OnPageStarted -= PageStarted;
        webView.OnPageLoaded -= PageLoaded;
        webView.OnError -= PageError;
        webView.OnMessage -= PageMessage;
        webView.Close();
        webView = null;
    }

    // The page's own events are only logged, without its address: the query names the player.
    static void PageStarted(string _) => Log.Info("chat: page started");
    static void PageError(string error) => Log.Info("chat: page error: " + error);
    static void PageMessage(string _) => Log.Info("chat: page message");

    void PageLoaded(string _)
    {
        Log.Info("chat: page loaded");
        webView?.RunScript(UserAgentScript);
    }

    public void OpenHome() => Guard(() => SceneManager.LoadScene("PlayerDashboard"));
}
