using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The report's states panel: how many states the country has and one row per state.</summary>
public sealed class PlayerStateDetail : SingletonUi<PlayerStateDetail>
{
    public long playerId;

    // Set in the scene.
    public Text? noOfState;
    public GameObject? ParentContentForState;
    public GameObject? StateDetailsPrefabForPlayers;

    // The first showing asks twice (first-show and show hooks), with the same result.
    protected override void Start() => Load();

    protected override void OnEnable() => Load();

    void Load() => PoliticsHandlers.Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(UrlsForWholeGame.Instance.urlForRemainingWorkStateDetails, playerId, CountryReportRequests.Chosen);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<MainStateDetials>(url, GetStateDetailsResponse));
    });

    public void GetStateDetailsResponse(MainStateDetials reply) => PoliticsHandlers.Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (noOfState.IsAlive()) noOfState.text = Numbers.General(reply.totalState);
        CountryReportRequests.Clear(ParentContentForState);
        var states = reply.stateDetailList ?? throw new InvalidDataException("no state list");
        if (!StateDetailsPrefabForPlayers.IsAlive() || !ParentContentForState.IsAlive()) return;
        foreach (var state in states)
            CountryReportRequests.Row(StateDetailsPrefabForPlayers, ParentContentForState).GetComponent<StateDetailRemainingPrefabScript>()?.FillData(state);
    });
}
