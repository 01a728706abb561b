using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// The stock market: shares of the one stock bought and sold for gold at the index the stock-index service
/// publishes, asked for at the start and every 35 s after; the holding and its worth in a table; and the service's
/// chart page in the in-app web view, hidden while any panel of the screen is open.
/// </summary>
public sealed partial class StockMarketManager : Singleton<StockMarketManager>
{
    public const string SceneName = "Stock";
    public const string HomeScene = "PlayerDashboard";
    public const long CompanyId = 1;
    public const float NoStockSeconds = 1f;
    public const float MessageSeconds = 3f;

    /// <summary>Sent to the page once it has loaded; the page answers with its user agent.</summary>
    public const string UserAgentScript = "postMessage('ua=' + navigator.userAgent)";

    // Set in the scene.
    public Text? currPrice;
    public InputField? qty;
    public Text? status;
    public Button? buyButton;
    public Button? sellButton;
    public GameObject? messagePanel;
    public Text? messageText;

    // State.
    public string Url = "";
    public long playerId;
    public double index;
    public int stockNo;
    public double timeDiffInSeconds = StockIndexPoll.Interval;
    public bool TimerFlag = true;
    IWebView? webView;

    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        Url = UrlsForWholeGame.StockIndexServiceAddress;
        // No trade is offered before the first index has come: its price would be 0.
        SetUsable(buyButton, false);
        SetUsable(sellButton, false);
        RequestHolding();
        Starts();
        SendScreenView();
        RequestIndex();
    });

    protected override void Update()
    {
        StockIndexPoll.Tick(ref timeDiffInSeconds, ref TimerFlag, RequestIndex);
        FollowHeaderPanels();
    }

    protected override void OnDestroy()
    {
        TimerFlag = false;
        if (webView is null) return;
        webView.OnMessage -= ShowStatus;
        webView.OnError -= ShowStatus;
        webView.OnPageLoaded -= AskUserAgent;
        // The view lives as long as the screen.
        webView.Close();
        webView = null;
    }

    // The index.

    void RequestIndex() => StockIndexPoll.Request(this, "stock market", GetIndex);

    /// <summary>The price shows with three decimals, and a trade is priced at what shows.</summary>
    void GetIndex(string shown, double rounded)
    {
        SetText(currPrice, shown);
        index = rounded;
        SetUsable(buyButton, true);
        SetUsable(sellButton, true);
    }

    // The holding.

    void RequestHolding() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<StockInitial>(UrlBuilder.Append(Urls.urlForGetMyStock, playerId), GetStockData));

    public void GetStockData(StockInitial? reply)
    {
        if (reply is null) return;
        StockTableUI.instance?.LoadTable(reply);
        stockNo = reply.stockList?.FirstOrDefault()?.remQty ?? 0;
    }

    public void OnClickOpenTable() => Guard(() =>
    {
        StockTableUI.instance?.Open();
        HideWebView();
        RequestHolding();
    });

    public void OnClickCloseTable() => Guard(() =>
    {
        StockTableUI.instance?.Close();
        ShowWebView();
    });

    public void OpenHome() => Guard(() => SceneManager.LoadScene(HomeScene));

    // The web view.

    /// <summary>The chart page beside the screen's controls: under the header, clear of the right third.</summary>
    void Starts()
    {
        webView = GameSetup.Platform.WebView;
        webView.OnMessage += ShowStatus;
        webView.OnError += ShowStatus;
        webView.OnPageLoaded += AskUserAgent;
        var device = GameSetup.Platform.DeviceInfo;
        webView.SetMargins(5, device.ScreenHeight / 5, device.ScreenWidth / 3, 5);
        webView.Show();
        webView.Load(Url.Replace(" ", "%20", StringComparison.Ordinal));
    }

    void ShowStatus(string text) => SetText(status, text);

    void AskUserAgent(string page) => webView?.RunScript(UserAgentScript);

    public bool WebViewShown => webView?.IsVisible == true;

    void HideWebView() => webView?.Hide();

    /// <summary>The view comes back only once no panel of the screen is open any more.</summary>
    void ShowWebView()
    {
        if (webView is null || AnyPanelOpen()) return;
        webView.Show();
    }

    bool headerPanelWasOpen;

    /// <summary>The header's search and notification lists open over the chart's place, so the view makes way for them too.</summary>
    void FollowHeaderPanels()
    {
        var open = HeaderPanelOpen();
        if (open == headerPanelWasOpen) return;
        headerPanelWasOpen = open;
        if (open) HideWebView();
        else ShowWebView();
    }

    static bool HeaderPanelOpen() =>
        HeaderPrefabScript.registered is { } header && (Active(header.notificationPanel) || Active(header.searchSuggestionPanel));

    static bool Active(GameObject? panel) => panel.IsAlive() && panel.activeSelf;

    bool AnyPanelOpen() =>
        HeaderPanelOpen() || IsOpen(StockTableUI.instance) || IsOpen(BuyStockUI.instance) || IsOpen(SellStockUI.instance)
        || IsOpen(StockSucessUI.instance) || IsOpen(NoStockUI.instance) || Active(messagePanel);

    static bool IsOpen<T>(SingletonUi<T>? panel) where T : SingletonUi<T> => panel.IsAlive() && panel.c is { alpha: > 0 };
}
