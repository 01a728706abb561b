/*
 * Shows the citizen count and the top players, then lets the player rank them by a criterion. Each
 * showing requests the list through OnEnable; Start sends the same request once more, with a
 * callback that also fills the dropdown. That callback then requests the ranking for the selected
 * criterion, as does each later choice in the dropdown. All replies end in Fill, which replaces
 * the rows.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The report's citizens panel: how many citizens the country has, and its top players ranked by a criterion the server offers.</summary>
public sealed class RemainingCitizenship : Behaviour
{
    public long playerId;

    // Set in the scene.
    public GameObject? ParentContentForCitizen;
    public GameObject? CitizenDetailsPrefabForPlayers;
    public Dropdown? citizenshipDropdown;
    public Text? noOfCitizen;


    protected override void OnEnable() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        AskTopPlayers(GetCitizenshipResponseAfterDropDownClick);
    });

    // Once a visit: the criteria come with this reply.
    protected override void Start() => Guard(() => AskTopPlayers(GetCitizenshipResponse));

    /// <summary>
    /// Reads playerId from the field, so OnEnable has to set it first; Start runs after OnEnable
    /// and can rely on it.
    /// </summary>
    void AskTopPlayers(Action<ResponseFromRemainingCitizen> callBack)
    {
        var url = CountryReportRequests.For(Urls.urlForRemainingWorkTopCitizen, playerId, CountryReportRequests.Chosen);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling(url, callBack));
    }

    public void GetCitizenshipResponseAfterDropDownClick(ResponseFromRemainingCitizen reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        SetText(noOfCitizen, Numbers.General(reply.totalCitizen));
        Fill(reply.topCitizenList);
    });

    public void GetCitizenshipResponse(ResponseFromRemainingCitizen reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        Fill(reply.topCitizenList);
        var criteria = reply.criteriaList ?? throw new InvalidDataException("no criteria");
        // AddOptions appends, which is why only the callback used by Start fills the dropdown;
        // doing it on each showing would repeat the criteria. A null entry becomes an empty
        // option, keeping positions in step with the server's list.
        citizenshipDropdown?.AddOptions(criteria.Select(c => c?.filterBy ?? "").ToList());
        // Called directly so that the first ranking does not depend on the dropdown raising a
        // change.
        onclickCitizenDropDown(citizenshipDropdown?.value ?? 0);
    });

    /// <summary>The list ranked by the criterion the dropdown shows.</summary>
    public void onclickCitizenDropDown(int _) => Guard(() =>
    {
        var dropdown = citizenshipDropdown ?? throw new InvalidOperationException("no criteria dropdown");
        var criterion = dropdown.options[dropdown.value].text;
        var url = CountryReportRequests.For(Urls.urlForFilterAccordingToStrOrDamage, playerId, "criteria", criterion, CountryReportRequests.Chosen);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<TopCitizenList>>(url, getResponseAfterFilterCitizenShip));
    });

    public void getResponseAfterFilterCitizenShip(List<TopCitizenList> players) => Guard(() =>
    {
        // A null ranking keeps the rows already shown, whereas Fill would clear them before
        // throwing.
        if (players is null) return;
        Fill(players);
    });

    void Fill(List<TopCitizenList>? players)
    {
        DestroyRows(ParentContentForCitizen);
        if (players is null) throw new InvalidDataException("no top players");
        AddPlacedRows(CitizenDetailsPrefabForPlayers, ParentContentForCitizen, players, (row, player, _) => row.GetComponent<CitizenDetailsRemainingPrefabScript>()?.FillData(player));
    }
}
