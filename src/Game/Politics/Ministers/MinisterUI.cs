/*
 * Drives the ministers screen through callbacks: the tab toggles swap the two ministry sub-panels,
 * the search fills result rows, and those rows and the sub-panels call back into AssignMinister
 * and FireMinister through the static instance. Requests run as routines and hand their replies to
 * FillResults, Assigned or the callback in FireMinister. After a change goes through, Reload calls
 * the sub-panel's OpenUI, which fetches the ministry again. The current minister is not kept here;
 * the sub-panels hold that state.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The ministers panel: a tab per ministry with its sub-panel, and a search for any player by name whose results
/// can be appointed to either ministry. Every appointment and dismissal reloads the ministry from the server.
/// </summary>
public sealed class MinisterUI : SingletonUi<MinisterUI>
{
    public const string Defence = "Defence";
    public const string Finance = "Finance";

    /// <summary>At most this many search results get rows.</summary>
    public const int MaxResults = 5;

    // Set in the scene.
    public Toggle? defenceToggle;
    public Toggle? financeToggle;
    public InputField? inputTextForSearch;
    public GameObject? searchSuggestionBox;
    public GameObject? searchSuggestionPrefabParent;
    public GameObject? searchSuggestionPrefab;

    public void OnClickOpenUI() => Guard(() =>
    {
        // The toggles are set silently because their listeners would open and close the sub-panels
        // themselves, and the next lines already do that.
        defenceToggle?.SetIsOnWithoutNotify(true);
        financeToggle?.SetIsOnWithoutNotify(false);
        FinanceMinisterUI.instance?.Close();
        DefenceMinsterUI.instance?.OpenUI();
        Open();
    });

    public void OnClickCloseUI() => Close();

    public void OnToggleDefenceMinister(bool on) => Guard(() =>
    {
        // Switching tabs also notifies the toggle that goes off; the one that goes on does the
        // whole swap, so the off call is dropped.
        if (!on) return;
        DefenceMinsterUI.instance?.OpenUI();
        FinanceMinisterUI.instance?.Close();
    });

    public void OnToggleFinanceMinister(bool on) => Guard(() =>
    {
        if (!on) return;
        FinanceMinisterUI.instance?.OpenUI();
        DefenceMinsterUI.instance?.Close();
    });

    public void SearchCandidate() => Guard(() =>
    {
        var name = inputTextForSearch.IsAlive() ? inputTextForSearch.text : "";
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<SearchMinisterCandidatePojo>>(
            UrlBuilder.Append(Urls.urlForSearchCandidateForMinister, name), FillResults));
    });

    void FillResults(List<SearchMinisterCandidatePojo>? found)
    {
        // A null reply is an error, while an empty list is a valid answer that just clears the old
        // rows.
        var results = found ?? throw new InvalidDataException("the search sent no list");
        if (!searchSuggestionPrefabParent.IsAlive() || !searchSuggestionPrefab.IsAlive()) return;
        DestroyRows(searchSuggestionPrefabParent);
        AddPlacedRows(searchSuggestionPrefab, searchSuggestionPrefabParent, results.Take(MaxResults).ToList(), (row, candidate, _) =>
        {
            row.GetComponent<SearchMinisterCandidatePrefabScript>()!.fillRowData(candidate);
            // The box is shown as a row is filled, so a search that finds nobody does not open it.
            if (searchSuggestionBox.IsAlive()) searchSuggestionBox.SetActive(true);
        });
    }

    public void AssignMinister(long playerId, string type) => Guard(() =>
    {
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.urlForAssignMinister, playerId), "ministerType", type);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<AssignMinisterResponsePojo>(url, Assigned));
    });

    void Assigned(AssignMinisterResponsePojo? reply)
    {
        var assigned = reply ?? throw new InvalidDataException("the appointment sent no record");
        SetText(inputTextForSearch, "");
        if (searchSuggestionBox.IsAlive()) searchSuggestionBox.SetActive(false);
        // The popup and the reload use the name and ministry from the reply, not the values that
        // were requested.
        AssignMinisterSuccessUI.instance?.OpenUI(assigned.playerName, assigned.ministryType);
        Reload(assigned.ministryType);
    }

    /// <summary>
    /// The name is not sent to the server; it only fills the popups.
    /// </summary>
    public void FireMinister(long playerId, string name, string type) => Guard(() =>
    {
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.urlForFireMinister, playerId), "ministerType", type);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, fired =>
        {
            // A minister the server keeps stays shown, and the popup says so.
            if (!fired)
            {
                FireMInisterSuccessUI.instance?.OpenRefused(name, type);
                return;
            }
            FireMInisterSuccessUI.instance?.OpenUI(name, type);
            Reload(type);
        }));
    });

    static void Reload(string? type)
    {
        // Anything but the exact Defence string, null included, reloads Finance.
        if (type == Defence) DefenceMinsterUI.instance?.OpenUI();
        else FinanceMinisterUI.instance?.OpenUI();
    }
}
