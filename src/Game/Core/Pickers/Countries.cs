using Engine;

namespace Game.Core;

/// <summary>The countries of the markets' lists, with the player's current one marked; fetched once per scene start.</summary>
public sealed class Countries : Singleton<Countries>
{
    /// <summary>The last list received; none until the first reply.</summary>
    public List<CountryForOverAllMarket>? countries;

    protected override void Start()
    {
        var url = UrlBuilder.Append(Urls.urlForCounrtyDropdownWithCurrentLocation, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<CountryForOverAllMarket>>(url, reply => countries = reply));
    }
}
