using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The board: the treaties waiting for the country's answer first, then the history of requests sent and received.
/// A pending treaty opens the accept dialog, whose two buttons answer it and close it at once.
/// </summary>
public sealed class PeaceTreatyNotificationBoard : Singleton<PeaceTreatyNotificationBoard>
{
    public const string Accept = "Accept";
    public const string Decline = "Decline";
    public const string NotAnswered = "The answer was not taken.";

    const float MessageSeconds = 3f;

    public long selectedPeaceTreatyId;

    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public Text? emptyText;

    public void LoadNotificationBoard(List<PendingCountry> pending, List<string> byYou, List<string> toYou)
    {
        ArgumentNullException.ThrowIfNull(pending);
        ArgumentNullException.ThrowIfNull(byYou);
        ArgumentNullException.ThrowIfNull(toYou);
        DestroyRows(tableRowParent);
        AddPlacedRows(tableRowPrefab, tableRowParent, pending, (row, treaty, place) =>
            row.GetComponent<PeaceTreatyNotificationItemPrefabScript>()?.FillRowData(treaty, place));
        foreach (var text in byYou.Concat(toYou)) History(text);
        if (emptyText.IsAlive()) emptyText.gameObject.SetActive(pending.Count + byYou.Count + toYou.Count == 0);
    }

    void History(string? text)
    {
        if (!tableRowPrefab.IsAlive() || !tableRowParent.IsAlive() || text is null) return;
        var row = EngineObject.Instantiate(tableRowPrefab, tableRowParent);
        row.SetActive(true);
        row.GetComponent<PeaceTreatyNotificationItemPrefabScript>()?.FillOtherNotification(text);
    }

    public void OpenAcceptPeaceTreatyDialogBox(long peaceTreatyId, long countryId, int position) => Guard(() =>
    {
        selectedPeaceTreatyId = peaceTreatyId;
        AcceptPeaceTreatyDialogBox.instance?.Open(Numbers.General(PeaceTreatyManager.instance.peaceTreatyInitialData?.requiredGold ?? 0));
    });

    public void AcceptPeaceTreaty() => Answer(Accept);

    public void DeclinePeaceTreaty() => Answer(Decline);

    /// <summary>Sends the answer with the dialog's buttons greyed until the reply.</summary>
    void Answer(string action) => Guard(() =>
    {
        var body = new SendPeaceTreaty { action = action, countryId = 0, peaceTreatyId = selectedPeaceTreatyId, playerId = PeaceTreatyManager.instance.playerId };
        var request = Rest.PostWebRequestWithCallBackWithToken<bool, SendPeaceTreaty>(Urls.urlForPresidentDashboardAcceptPeaceRequest, body, Answered);
        var dialog = AcceptPeaceTreatyDialogBox.instance;
        StartRoutine(Locking(dialog?.acceptButton, Locking(dialog?.cancelButton, request)));
    });

    /// <summary>A true reply asks for the screen again a second later; a false one says the answer was not taken.</summary>
    public void Answered(bool done) => Guard(() =>
    {
        if (!done)
        {
            PeaceTreatyForm.instance.Say(NotAnswered);
            return;
        }
        StartRoutine(PeaceTreatyManager.instance.LoadAfterASecond());
    });
}
