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

    protected override void Start() => Guard(() =>
    {
        if (bgForViewCitizenship.IsAlive()) IconManager.instance.DisplayBackGroundImage(CitizenshipText.Background, bgForViewCitizenship);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<CitizenshipListResponse>?>(
            UrlBuilder.Append(Urls.urlForCitizenshipList, playerId), FillRequests));
    });

    void FillRequests(List<CitizenshipListResponse>? requests) => Guard(() =>
    {
        if (requests is null)
        {
            SetText(ErrorMessage, NoRequests);
            StartRoutine(Rest.HidePanelForCertainTimeWithsceneName(ErrorOrSuccessPanel!, MessageSeconds, PresidentDashboardMainScript.SceneName));
            return;
        }
        AddPlacedRows(citizenShipRequestListInsidePanel, ParentContent, requests, (row, request, _) => row.GetComponent<CitizenshipListPrefabScript>()!.FillRowData(request));
    });

    public void onClickCitizenShipRequest(long requestId, CitizenshipListPrefabScript row) => Guard(() =>
    {
        selectedRow = row;
        requestIdGlobal = requestId;
        selectedRowGlobal = row.gameObject.GetSiblingIndex();
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.urlForCitizenshipDescription, playerId), "requestId", requestId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CitizenshipListResponse?>(url, ShowDescription));
    });

    void ShowDescription(CitizenshipListResponse? request) => Guard(() =>
    {
        if (request is null) return;
        SetText(citizenShipDescriptionInsidePanel, request.description);
        if (CitizenDescriptionPanel.IsAlive()) CitizenDescriptionPanel.SetActive(true);
    });

    public void onClickAcceptCitizenShipRequestRequest() => Decide("Accept");

    public void onClickDeclineCitizenShipRequestRequest() => Decide("Decline");

    /// <summary>Sends the decision for the request opened last; its reply removes that request's row, whatever was opened since.</summary>
    void Decide(string action) => Guard(() =>
    {
        acceptorDeclined = action;
        var row = selectedRow;
        var requestId = requestIdGlobal;
        var url = UrlBuilder.Query(UrlBuilder.Query(UrlBuilder.Append(Urls.urlForCitizenshipAcceptOrDecline, playerId),
            "requestId", requestId), "action", action);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, done => Decided(done, action, row, requestId)));
    });

    void Decided(bool done, string action, CitizenshipListPrefabScript? row, long requestId) => Guard(() =>
    {
        var accept = action == "Accept";
        if (!done)
        {
            // The server kept the request: the row and the panel stay, and the player is told so.
            ShowMessage(this, ErrorOrSuccessPanel, ErrorMessage, accept ? NotAccepted : NotDeclined, MessageSeconds);
            return;
        }
        if (row.IsAlive()) Destroy(row.gameObject);
        // The panel shows another request when that one was opened before this reply came.
        if (requestId == requestIdGlobal && CitizenDescriptionPanel.IsAlive()) CitizenDescriptionPanel.SetActive(false);
        ShowMessage(this, ErrorOrSuccessPanel, ErrorMessage, accept ? AcceptedMessage : DeclinedMessage, MessageSeconds);
    });
}
