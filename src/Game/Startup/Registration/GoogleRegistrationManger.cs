using Engine;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The country scene of the short registration: one row per country of the world; a tap highlights the country
/// and asks for its states, whose capital becomes the home state. Continue needs both.
/// </summary>
public sealed class GoogleRegistrationManger : Singleton<GoogleRegistrationManger>
{
    /// <summary>Eight highlights, one per country, in country-id order.</summary>
    public List<GameObject> countryGameobject = new();

    public GameObject? countryBtnPrefab;
    public GameObject? countryBtnPrefabParent;
    public int selectedCountryId;
    public int selectedStateId;

    protected override void Start() => Guard(() => StartRoutine(Rest.GetWebRequest<List<Country>>(Urls.urlForCountries, PUTCOUNTRYINDROPDOWM)));

    public void PUTCOUNTRYINDROPDOWM(List<Country>? countries)
    {
        if (countries is null || !countryBtnPrefab.IsAlive() || !countryBtnPrefabParent.IsAlive()) return;
        foreach (var country in countries)
        {
            if (country is null) continue;
            var row = Instantiate(countryBtnPrefab, countryBtnPrefabParent);
            row.name = "Country" + country.id;
            row.SetActive(true);
            row.GetComponent<CountrySelectionPrefabScript>()?.FillRowData(country);
        }
    }

    public void SelectCountry(int id) => Guard(() =>
    {
        if (id is < 1 or > 8) return;
        foreach (var highlight in countryGameobject)
            if (highlight.IsAlive()) highlight.SetActive(false);
        if (id - 1 < countryGameobject.Count && countryGameobject[id - 1].IsAlive()) countryGameobject[id - 1].SetActive(true);
        // Another country's capital is no home state for this one.
        if (id != selectedCountryId) selectedStateId = 0;
        selectedCountryId = id;
        SelectCapital(id);
    });

    public void SelectCapital(int id)
    {
        StartRoutine(Rest.GetWebRequest<List<State>>(UrlBuilder.Append(Urls.urlForStates, id), states =>
        {
            // A reply for a country the player has since left is dropped.
            if (id != selectedCountryId) return;
            getStateData(states);
        }));
    }

    /// <summary>Every capital of the reply sets the home state, so the last one wins; a reply without one changes nothing.</summary>
    public void getStateData(List<State>? states)
    {
        if (states is null) return;
        foreach (var state in states)
            if (state is { capital: true }) selectedStateId = state.id;
    }

    /// <summary>The continue button.</summary>
    public void RegisterFromGoogle()
    {
        if (selectedCountryId == 0 || selectedStateId == 0) return;
        var player = PlayerStaticUtilitty.Instance;
        player.countryId = selectedCountryId;
        player.stateId = selectedStateId;
        SceneManager.LoadScene("SelectGenderForRegisterGoogle");
    }
}
