/*
 * Loads treaties and wars together in one request each time the panel is shown, for the report's
 * chosen country. GetResponseForPeaceTreatyAndWar then rebuilds both lists, passing the reply's
 * systemDate to each row along with its entry.
 */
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

    protected override void OnEnable() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(Urls.urlForGetAllianceWar, playerId, CountryReportRequests.Chosen);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PeaceTreatyAndDeclareWar>(url, GetResponseForPeaceTreatyAndWar));
    });

    public void GetResponseForPeaceTreatyAndWar(PeaceTreatyAndDeclareWar reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        // Both lists are emptied before either is checked, so a reply lacking one cannot leave
        // another country's rows standing.
        DestroyRows(ParentContentForPeaceTreaty);
        DestroyRows(ParentContentForCurrentWar);
        var treaties = reply.allianceList ?? throw new InvalidDataException("no alliance list");
        AddPlacedRows(PeaceTreatyRemainingPrefabObj, ParentContentForPeaceTreaty, treaties, (row, treaty, _) => row.GetComponent<PeaceTreatyCountriesPrefabScript>()?.FillData(treaty, reply.systemDate));
        // Checked only after the treaties are placed: a reply without wars still shows its
        // treaties, while one without treaties stops before the wars.
        var wars = reply.warList ?? throw new InvalidDataException("no war list");
        AddPlacedRows(WarRemainingPrefabObj, ParentContentForCurrentWar, wars, (row, war, _) => row.GetComponent<WarRemainingPrefabScript>()?.FillData(war, reply.systemDate));
    });
}
