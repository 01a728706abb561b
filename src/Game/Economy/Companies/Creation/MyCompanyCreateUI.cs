using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The creation panel: where companies may be founded, narrowed by product, country and state. A row either
/// opens the founding dialog or, when the player is elsewhere, sends them to the travel screen first.
/// </summary>
public sealed class MyCompanyCreateUI : SingletonUi<MyCompanyCreateUI>
{
    // Set in the scene.
    public Text? locationText;
    public GameObject? materialTableParrent;
    public GameObject? materialTablePrefab;

    public const string TravelScene = "TravelFormJobMarketScene";

    /// <summary>Opens the panel at once; the opening reply fills the dropdowns and the first rows.</summary>
    public void LoadUI()
    {
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CompanyAllocatedProductInitData>(
            Urls.urlForCompanyAlloactedProductInit, ShowInitData));
        Open();
    }

    void ShowInitData(CompanyAllocatedProductInitData init)
    {
        Guard(() => CompanyDropdownFilterMaterial.instance.Fill(init.productions ?? []));
        Guard(() => CompanyDropdownFilterCountry.instance.Fill(init.countries ?? []));
        Guard(() => CompanyDropownFilterState.instance.Fill(init.states ?? []));
        FillRows(init.allocatedProducts ?? []);
    }

    public void ClearRows() => DestroyRows(materialTableParrent);

    /// <summary>The rows in the order received, then where the player stands now.</summary>
    public void FillRows(List<MaterialsListForMyCompanyFilterTable> offers)
    {
        ClearRows();
        if (materialTableParrent.IsAlive() && materialTablePrefab.IsAlive())
        {
            foreach (var offer in offers)
            {
                var row = Instantiate(materialTablePrefab, materialTableParrent);
                row.SetActive(true);
                CompanyText.FillOrDrop(row, () => row.GetComponent<CompanyCreationTableFilterPrefabScript>()!.FillRowData(offer));
            }
        }
        var url = UrlBuilder.Append(Urls.urlForPlayerCurrentLocation, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerCurrentLocation>(url, here =>
            locationText!.text = "You are currently located in " + here.stateName + "," + here.countryName));
    }

    /// <summary>The player must stand in the state first: the travel screen takes them there and back here.</summary>
    public void CheckPlayersTicketAvailability(long countryId, long stateId, string? countryName, string? stateName) => Guard(() =>
    {
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, countryId, stateId, countryName, stateName);
        SceneManager.LoadScene(TravelScene);
    });

    /// <summary>The new company on the dashboard, in this panel's place.</summary>
    public void CreateCompany(long id)
    {
        ComapanyManager.instance.OpenCompanyDetailsMenuWithCompanyId(id);
        Close();
    }
}
