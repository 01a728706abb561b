using Engine;
using Game.Core;

namespace Game.Politics;

/// <summary>The report's alliances-and-wars panel: the country's peace treaties, and its running wars each counting down to its end.</summary>
public sealed class PeaceTreatyRemaining : Behaviour
{
    // Set in the scene.
    public GameObject? ParentContentForPeaceTreaty;
    public GameObject? PeaceTreatyRemainingPrefabObj;
    public GameObject? ParentContentForCurrentWar;
    public GameObject? WarRemainingPrefabObj;

    public long playerId;

    protected override void OnEnable() => PoliticsHandlers.Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(UrlsForWholeGame.Instance.urlForGetAllianceWar, playerId, CountryReportRequests.Chosen);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<PeaceTreatyAndDeclareWar>(url, GetResponseForPeaceTreatyAndWar));
    });

    public void GetResponseForPeaceTreatyAndWar(PeaceTreatyAndDeclareWar reply) => PoliticsHandlers.Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        CountryReportRequests.Clear(ParentContentForPeaceTreaty);
        CountryReportRequests.Clear(ParentContentForCurrentWar);
        var treaties = reply.allianceList ?? throw new InvalidDataException("no alliance list");
        if (PeaceTreatyRemainingPrefabObj.IsAlive() && ParentContentForPeaceTreaty.IsAlive())
            foreach (var treaty in treaties)
                CountryReportRequests.Row(PeaceTreatyRemainingPrefabObj, ParentContentForPeaceTreaty).GetComponent<PeaceTreatyCountriesPrefabScript>()?.FillData(treaty, reply.systemDate);
        var wars = reply.warList ?? throw new InvalidDataException("no war list");
        if (!WarRemainingPrefabObj.IsAlive() || !ParentContentForCurrentWar.IsAlive()) return;
        foreach (var war in wars)
            CountryReportRequests.Row(WarRemainingPrefabObj, ParentContentForCurrentWar).GetComponent<WarRemainingPrefabScript>()?.FillData(war, reply.systemDate);
    });
}
