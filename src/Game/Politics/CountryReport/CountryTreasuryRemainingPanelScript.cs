/*
 * Loads the country's holdings each time the panel is shown: OnEnable builds the address from the
 * player and the report's chosen country, and GetResponseForCountryTreasury replaces the rows with
 * the reply, one copy of the row prefab per holding.
 */
using Engine;
using Game.Core;

namespace Game.Politics;

/// <summary>The report's treasury panel: one row per currency the country holds.</summary>
public sealed class CountryTreasuryRemainingPanelScript : Behaviour
{
    public long playerId;

    // Set in the scene.
    public GameObject? ParentContentForCountryTreasury;
    public GameObject? CountryTreasureDetailsPrefabObject;

    protected override void OnEnable() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(Urls.urlForRemainingGetCountryTreasury, playerId, CountryReportRequests.Chosen);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PresidentResources>>(url, GetResponseForCountryTreasury));
    });

    public void GetResponseForCountryTreasury(List<PresidentResources> holdings) => Guard(() =>
    {
        // The old rows go before the null check, so a reply without a list leaves the panel empty
        // instead of showing another country's currencies.
        DestroyRows(ParentContentForCountryTreasury);
        if (holdings is null) throw new InvalidDataException("no treasury list");
        AddPlacedRows(CountryTreasureDetailsPrefabObject, ParentContentForCountryTreasury, holdings, (row, holding, _) => row.GetComponent<RemainingCountryTreasurePrefabScript>()?.FillData(holding));
    });
}
