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

    static UrlsForWholeGame Urls => UrlsForWholeGame.Instance;

    protected override void OnEnable() => PoliticsHandlers.Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        AskTopPlayers(GetCitizenshipResponseAfterDropDownClick);
    });

    // Once a visit: the criteria come with this reply.
    protected override void Start() => PoliticsHandlers.Guard(() => AskTopPlayers(GetCitizenshipResponse));

    void AskTopPlayers(Action<ResponseFromRemainingCitizen> callBack)
    {
        var url = CountryReportRequests.For(Urls.urlForRemainingWorkTopCitizen, playerId, CountryReportRequests.Chosen);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling(url, callBack));
    }

    public void GetCitizenshipResponseAfterDropDownClick(ResponseFromRemainingCitizen reply) => PoliticsHandlers.Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (noOfCitizen.IsAlive()) noOfCitizen.text = Numbers.General(reply.totalCitizen);
        Fill(reply.topCitizenList);
    });

    public void GetCitizenshipResponse(ResponseFromRemainingCitizen reply) => PoliticsHandlers.Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        Fill(reply.topCitizenList);
        var criteria = reply.criteriaList ?? throw new InvalidDataException("no criteria");
        citizenshipDropdown?.AddOptions(criteria.Select(c => c?.filterBy ?? "").ToList());
        onclickCitizenDropDown(citizenshipDropdown?.value ?? 0);
    });

    /// <summary>The list ranked by the criterion the dropdown shows.</summary>
    public void onclickCitizenDropDown(int _) => PoliticsHandlers.Guard(() =>
    {
        var dropdown = citizenshipDropdown ?? throw new InvalidOperationException("no criteria dropdown");
        var criterion = dropdown.options[dropdown.value].text;
        var url = CountryReportRequests.For(Urls.urlForFilterAccordingToStrOrDamage, playerId, "criteria", criterion, CountryReportRequests.Chosen);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<List<TopCitizenList>>(url, getResponseAfterFilterCitizenShip));
    });

    public void getResponseAfterFilterCitizenShip(List<TopCitizenList> players) => PoliticsHandlers.Guard(() =>
    {
        if (players is null) return;
        Fill(players);
    });

    void Fill(List<TopCitizenList>? players)
    {
        CountryReportRequests.Clear(ParentContentForCitizen);
        if (players is null) throw new InvalidDataException("no top players");
        if (!CitizenDetailsPrefabForPlayers.IsAlive() || !ParentContentForCitizen.IsAlive()) return;
        foreach (var player in players)
            CountryReportRequests.Row(CitizenDetailsPrefabForPlayers, ParentContentForCitizen).GetComponent<CitizenDetailsRemainingPrefabScript>()?.FillData(player);
    }
}
