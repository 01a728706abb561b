using Game.Core;

namespace Game.Economy;

/// <summary>The creation panel's search filter: product, its kind, country and state.</summary>
public sealed class CompanyCreationDropdownManager : Singleton<CompanyCreationDropdownManager>
{
    public long id;
    public string? type;
    public long countryId;
    public long stateId;

    /// <summary>The search button: the rows go at once, and the reply brings the new ones.</summary>
    public void Search() => Guard(() =>
    {
        var panel = MyCompanyCreateUI.instance!;
        panel.ClearRows();
        var url = Urls.urlForComapnySearchProduct + UrlBuilder.Number(id)
            + "&type=" + UrlBuilder.Encode(type)
            + "&country-id=" + UrlBuilder.Number(countryId)
            + "&state-id=" + UrlBuilder.Number(stateId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<MaterialsListForMyCompanyFilterTable>>(url,
            rows => panel.FillRows(rows ?? [])));
    });
}
