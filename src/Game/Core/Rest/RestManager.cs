using System.Collections;
using System.Text;
using Engine;
using Engine.Json;
using Engine.Platform;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The one REST client of a scene. Each routine is built here and started by the screen on its own
/// object, so a screen that is left takes its waiting requests with it: no callback, no message.
/// </summary>
public sealed partial class RestManager : Behaviour
{
    public static RestManager? instance;

    public GameObject? ErrorMessagePanel;
    public GameObject? ErrorPaneltext;
    public Text? errorMessageInPanel;

    internal const string ConnectionLost = "Connection Lost";
    internal const string ServerDown = "Server Temporarily Down";
    internal const string DatabaseError = "Database Error";
    internal const string ConnectionTimedOut = "Connection Timed Out";

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    /// <summary>The live client of the current scene, or none.</summary>
    internal static RestManager? Live => instance.IsAlive() ? instance : null;

    static IWebRequests Web => GameSetup.Platform.WebRequests;

    static string? PlayerToken => PlayerSession.Instance.token;

    // General-purpose routines.

    public IEnumerator GetWebRequest<T>(string url, Action<T> callBack)
        => Road<T>(Get(url, authorization: null), new Rules(JsonReadMode.NullsAssigned), callBack);

    public IEnumerator GetWebRequestWithToken<T>(string url, Action<T> callBack)
        => Road<T>(Get(url, PlayerToken), new Rules(JsonReadMode.NullsSkipped), callBack);

    public IEnumerator GetWebRequestWithTokenWithErrorHandling<T>(string url, Action<T> callBack)
        => Road<T>(Get(url, PlayerToken), new Rules(JsonReadMode.NullsSkipped) { databaseErrorOn409 = true }, callBack);

    public IEnumerator PostWebRequestWithCallBack<T, TParam>(string url, TParam param, Action<T> callBack)
        => Road<T>(Post(url, param, authorization: null), new Rules(JsonReadMode.NullsAssigned) { only200 = true }, callBack);

    public IEnumerator PostWebRequestWithCallBackWithToken<T, TParam>(string url, TParam param, Action<T> callBack)
        => Road<T>(Post(url, param, PlayerToken), new Rules(JsonReadMode.NullsAssigned), callBack);

    public IEnumerator PostWebRequestWithCallBackWithToken<T, TParam>(string url, TParam param, string token, Action<T> callBack)
        => Road<T>(Post(url, param, token), new Rules(JsonReadMode.NullsAssigned) { only200 = true }, callBack);

    public IEnumerator PostWebRequestWithCallBackwithToken<T, TParam>(string url, TParam param, string token, Action<T> callBack)
        => Road<T>(Post(url, param, token), new Rules(JsonReadMode.NullsAssigned), callBack);

    public IEnumerator PostWebRequestWithCallBackwithSelfToken<T, TParam>(string url, TParam param, Action<T> callBack)
        => Road<T>(Post(url, param, PlayerToken), new Rules(JsonReadMode.NullsSkipped), callBack);

    // The request road.

    /// <summary>How one routine differs from the common road.</summary>
    internal sealed class Rules(JsonReadMode mode)
    {
        public readonly JsonReadMode mode = mode;
        public bool only200;
        public bool databaseErrorOn409;
        public bool overlay = true;
        public bool report = true;          // whether 500 to 504 post an error report
        public bool showFailureStatus = true;
        public float connectionLostSeconds = 2f;
        /// <summary>The overlay closes even when handling the reply fails.</summary>
        public bool closeOverlayOnFault;
        /// <summary>Refusal codes the routine answers itself, instead of the common message.</summary>
        public IReadOnlyDictionary<int, Action<WebReply>>? refusals;
        /// <summary>Handles a success reply itself instead of reading it into the callback's type.</summary>
        public Action<WebReply>? onSuccess;
    }

    internal readonly record struct Request(WebMethod verb, string url, byte[]? body, string? authorization);

    static Request Get(string url, string? authorization) => new(WebMethod.Get, url, null, authorization);

    static Request Post<TParam>(string url, TParam param, string? authorization)
        => new(WebMethod.Post, url, GameJson.Write(param), authorization);

    internal IEnumerator Road<T>(Request request, Rules rules, Action<T>? callBack)
    {
        if (rules.overlay) OpenOverlay();
        var task = Send(request, rules.overlay);
        yield return task;

        try
        {
            var reply = task.Result;
            if (reply.IsNetworkError)
            {
                Log.Info($"request failed: {UrlForLog(request.url)} ({reply.Failure})");
                ShowMessage(ConnectionLost, rules.connectionLostSeconds);
            }
            else
            {
                var code = reply.StatusCode;
                Log.Info($"reply {code}: {UrlForLog(request.url)}");
                if (code == 200 || (code == 201 && !rules.only200))
                {
                    if (rules.onSuccess is not null) rules.onSuccess(reply);
                    else if (callBack is not null) callBack(ReadReply<T>(reply.Body, rules.mode));
                }
                else if (rules.refusals is not null && rules.refusals.TryGetValue(code, out var refusal))
                {
                    refusal(reply);
                }
                else if (rules.showFailureStatus)
                {
                    HandleFailureStatus(code, reply.Body, request.url, rules);
                }
            }
            if (rules.overlay) CloseOverlay();
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
            if (rules.overlay && rules.closeOverlayOnFault) CloseOverlay();
        }
    }

    // A request under the overlay holds the whole screen, so a trickling reply fails after the stall limit.
    static Task<WebReply> Send(Request request, bool underOverlay)
    {
        var headers = new List<KeyValuePair<string, string>>(2);
        if (request.body is not null) headers.Add(new("Content-Type", "application/json"));
        // With no token there is nothing to carry: the header is left out rather than sent empty.
        if (!string.IsNullOrEmpty(request.authorization)) headers.Add(new("AUTHORIZATION", request.authorization));
        return underOverlay
            ? Web.SendWaitedOnAsync(request.verb, request.url, request.body, headers)
            : Web.SendAsync(request.verb, request.url, request.body, headers);
    }

    void HandleFailureStatus(int code, byte[] body, string url, Rules rules)
    {
        switch (code)
        {
            case 400 or 401 or 404:
                ShowMessage(ReadError(body)?.message ?? "", 1.5f);
                break;
            case 409 when rules.databaseErrorOn409:
                ShowMessage(DatabaseError, 1.5f);
                break;
            case >= 500 and <= 504:
                ShowMessage(ServerDown, 1.5f);
                var error = ReadError(body);
                if (rules.report) SendError(url, error?.message);
                break;
        }
    }

    internal static T ReadReply<T>(byte[] body, JsonReadMode mode) => GameJson.Read<T>(body, mode)!;

    static Error? ReadError(byte[] body) => GameJson.Read<Error>(body, JsonReadMode.NullsAssigned);

    /// <summary>The path of a request, for the log: no query values, which may carry what the player typed.</summary>
    internal static string UrlForLog(string url)
    {
        var q = url.IndexOf('?');
        return q < 0 ? url : url[..q];
    }

    // Panels.

    /// <summary>Puts a text into the error panel and shows the panel for that many seconds.</summary>
    internal void ShowMessage(string text, float seconds)
    {
        if (errorMessageInPanel.IsAlive()) errorMessageInPanel.text = text;
        if (ErrorMessagePanel.IsAlive()) StartRoutine(HidePanelForCertainTime(ErrorMessagePanel, seconds));
    }

    internal static void OpenOverlay()
    {
        var overlay = LoadingUI.instance;
        if (overlay.IsAlive()) overlay.Open();
    }

    internal static void CloseOverlay()
    {
        var overlay = LoadingUI.instance;
        if (overlay.IsAlive()) overlay.Close();
    }

    public IEnumerator HidePanelForCertainTime(GameObject panelFromOtherScene, float WaitSceonds)
        => HidePanel(panelFromOtherScene, WaitSceonds);

    /// <summary>
    /// Shows a panel, waits, hides it; any object may run it, and it ends with that object. A later showing of the
    /// same panel restarts the wait: only the newest one hides it.
    /// </summary>
    internal static IEnumerator HidePanel(GameObject panel, float seconds)
    {
        var turn = PanelWait.Begin(panel);
        panel.SetActive(true);
        yield return Wait.Seconds(seconds);
        if (panel.IsAlive() && PanelWait.IsLatest(panel, turn)) panel.SetActive(false);
    }

    public IEnumerator HidePanelForCertainTimeSpecialCase(GameObject panelFromOtherScene, float WaitSceonds)
        => HidePanelForCertainTimeWithsceneName(panelFromOtherScene, WaitSceonds, "JobMarketYourOffer");

    public IEnumerator HidePanelForCertainTimeWithsceneName(GameObject panelFromOtherScene, float WaitSceonds, string SceneName)
    {
        yield return HidePanel(panelFromOtherScene, WaitSceonds);
        SceneManager.LoadScene(SceneName);
    }

    public IEnumerator TimeToSetErrorPaneInActive()
    {
        yield return Wait.Seconds(3);
        if (ErrorMessagePanel.IsAlive()) ErrorMessagePanel.SetActive(false);
    }

    // Error report.

    /// <summary>Posts one error report for a failed request. A report that fails itself is not reported again.</summary>
    public void SendError(string url, string? msg) => StartRoutine(ErrorReport(url, msg));

    /// <summary>The error report's road, for a controller that starts the report on itself.</summary>
    internal IEnumerator ErrorReport(string url, string? msg)
    {
        var report = new ErrorSendPojo
        {
            errorMsg = msg,
            playerId = PlayerSession.Instance.playerId,
            url = url,
        };
        var rules = new Rules(JsonReadMode.NullsAssigned) { report = false };
        return Road<string>(Post(UrlsForWholeGame.Instance.urlForErrorSend, report, PlayerToken), rules,
            reply => Log.Info("response " + reply));
    }
}
