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

    protected override void OnEnable() => PoliticsHandlers.Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(UrlsForWholeGame.Instance.urlForRemainingGetCountryTreasury, playerId, CountryReportRequests.Chosen);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<List<PresidentResources>>(url, GetResponseForCountryTreasury));
    });

    public void GetResponseForCountryTreasury(List<PresidentResources> holdings) => PoliticsHandlers.Guard(() =>
    {
        CountryReportRequests.Clear(ParentContentForCountryTreasury);
        if (holdings is null) throw new InvalidDataException("no treasury list");
        if (!CountryTreasureDetailsPrefabObject.IsAlive() || !ParentContentForCountryTreasury.IsAlive()) return;
        foreach (var holding in holdings)
            CountryReportRequests.Row(CountryTreasureDetailsPrefabObject, ParentContentForCountryTreasury).GetComponent<RemainingCountryTreasurePrefabScript>()?.FillData(holding);
    });
}
