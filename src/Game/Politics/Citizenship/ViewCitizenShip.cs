using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The scene "ViewCitizenshipRequest": the president's pending citizenship requests, one row each; a row opens the
/// applicant's text with accept and decline. Each decision's reply acts on the row it was sent for.
/// </summary>
public sealed class ViewCitizenShip : Singleton<ViewCitizenShip>
{
    public const string SceneName = "ViewCitizenshipRequest";
    public const string NoRequests = "There are no citizenship requests currently.";
    public const string AcceptedMessage = "You have accepted the citizenship request";
    public const string DeclinedMessage = "You have declined the citizenship request";
    public const string NotAccepted = "The citizenship request could not be accepted";
    public const string NotDeclined = "The citizenship request could not be declined";
    public const float MessageSeconds = 1.5f;

    // Set in the scene.
    public GameObject? ParentContent;
    public Text? citizenShipDescriptionInsidePanel;
    public Text? ErrorMessage;

    public long playerId;

    /// <summary>The request opened last, which the accept and decline buttons decide.</summary>
    public long requestIdGlobal;
    public int selectedRowGlobal;

    // Set in the scene.
    public GameObject? CitizenDescriptionPanel;
    public GameObject? citizenShipRequestListInsidePanel;
    public GameObject? ErrorOrSuccessPanel;
    public Image? bgForViewCitizenship;

    public CitizenshipListPrefabScript? selectedRow;

    /// <summary>The last decision sent: "Accept" or "Decline".</summary>
    public string? acceptorDeclined;

    protected override void Start() => CitizenshipText.Guard(() =>
    {
        if (bgForViewCitizenship.IsAlive()) IconManager.instance.DisplayBackGroundImage(CitizenshipText.Background, bgForViewCitizenship);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        StartRoutine(CitizenshipText.Rest.GetWebRequestWithTokenWithErrorHandling<List<CitizenshipListResponse>?>(
            UrlBuilder.Append(UrlsForWholeGame.Instance.urlForCitizenshipList, playerId), FillRequests));
    });

    void FillRequests(List<CitizenshipListResponse>? requests) => CitizenshipText.Guard(() =>
    {
        if (requests is null)
        {
            Show(NoRequests);
            StartRoutine(RestManager.Live!.HidePanelForCertainTimeWithsceneName(ErrorOrSuccessPanel!, MessageSeconds, PresidentDashboardMainScript.SceneName));
            return;
        }
        if (!ParentContent.IsAlive() || !citizenShipRequestListInsidePanel.IsAlive()) return;
        foreach (var request in requests)
        {
            if (request is null) continue;
            var row = Instantiate(citizenShipRequestListInsidePanel, ParentContent);
            row.SetActive(true);
            row.GetComponent<CitizenshipListPrefabScript>()!.FillRowData(request);
        }
    });

    public void onClickCitizenShipRequest(long requestId, CitizenshipListPrefabScript row) => CitizenshipText.Guard(() =>
    {
        selectedRow = row;
        requestIdGlobal = requestId;
        selectedRowGlobal = row.gameObject.GetSiblingIndex();
        var url = UrlBuilder.Query(UrlBuilder.Append(UrlsForWholeGame.Instance.urlForCitizenshipDescription, playerId), "requestId", requestId);
        StartRoutine(CitizenshipText.Rest.GetWebRequestWithTokenWithErrorHandling<CitizenshipListResponse?>(url, ShowDescription));
    });

    void ShowDescription(CitizenshipListResponse? request) => CitizenshipText.Guard(() =>
    {
        if (request is null) return;
        if (citizenShipDescriptionInsidePanel.IsAlive()) citizenShipDescriptionInsidePanel.text = request.description ?? "";
        if (CitizenDescriptionPanel.IsAlive()) CitizenDescriptionPanel.SetActive(true);
    });

    public void onClickAcceptCitizenShipRequestRequest() => Decide("Accept");

    public void onClickDeclineCitizenShipRequestRequest() => Decide("Decline");

    /// <summary>Sends the decision for the request opened last; its reply removes that request's row, whatever was opened since.</summary>
    void Decide(string action) => CitizenshipText.Guard(() =>
    {
        acceptorDeclined = action;
        var row = selectedRow;
        var requestId = requestIdGlobal;
        var url = UrlBuilder.Query(UrlBuilder.Query(UrlBuilder.Append(UrlsForWholeGame.Instance.urlForCitizenshipAcceptOrDecline, playerId),
            "requestId", requestId), "action", action);
        StartRoutine(CitizenshipText.Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, done => Decided(done, action, row, requestId)));
    });

    void Decided(bool done, string action, CitizenshipListPrefabScript? row, long requestId) => CitizenshipText.Guard(() =>
    {
        var accept = action == "Accept";
        if (!done)
        {
            // The server kept the request: the row and the panel stay, and the player is told so.
            Show(accept ? NotAccepted : NotDeclined);
            StartRoutine(RestManager.HidePanel(ErrorOrSuccessPanel!, MessageSeconds));
            return;
        }
        if (row.IsAlive()) Destroy(row.gameObject);
        // The panel shows another request when that one was opened before this reply came.
        if (requestId == requestIdGlobal && CitizenDescriptionPanel.IsAlive()) CitizenDescriptionPanel.SetActive(false);
        Show(accept ? AcceptedMessage : DeclinedMessage);
        StartRoutine(RestManager.HidePanel(ErrorOrSuccessPanel!, MessageSeconds));
    });

    void Show(string message)
    {
        if (ErrorMessage.IsAlive()) ErrorMessage.text = message;
    }
}
