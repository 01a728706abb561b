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

    void Load() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(Urls.urlForRemainingWorkStateDetails, playerId, CountryReportRequests.Chosen);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<MainStateDetials>(url, GetStateDetailsResponse));
    });

    public void GetStateDetailsResponse(MainStateDetials reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        SetText(noOfState, Numbers.General(reply.totalState));
        DestroyRows(ParentContentForState);
        var states = reply.stateDetailList ?? throw new InvalidDataException("no state list");
        AddPlacedRows(StateDetailsPrefabForPlayers, ParentContentForState, states, (row, state, _) => row.GetComponent<StateDetailRemainingPrefabScript>()?.FillData(state));
    });
}
