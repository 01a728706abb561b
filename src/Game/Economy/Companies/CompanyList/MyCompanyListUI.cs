using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>The company list: one row per company the player owns, in the server's order.</summary>
public sealed class MyCompanyListUI : SingletonUi<MyCompanyListUI>
{
    // Set in the scene.
    public GameObject? companyDetailsTable;
    public GameObject? companyDetailsTablePrefab;

    /// <summary>Destroys every row.</summary>
    public void ClearTable() => DestroyRows(companyDetailsTable);

    /// <summary>The rows made again from a reply; a bad record loses only its own row.</summary>
    public void LoadUI(List<PlayerCompanyDetail> companies)
    {
        ClearTable();
        if (!companyDetailsTable.IsAlive() || !companyDetailsTablePrefab.IsAlive()) return;
        foreach (var company in companies)
        {
            var row = Instantiate(companyDetailsTablePrefab, companyDetailsTable);
            row.SetActive(true);
            CompanyText.FillOrDrop(row, () => row.GetComponent<MyCompanyListPrefabScript>()!.FillRowData(company));
        }
    }

    /// <summary>A row's open button: the company is asked for, and the list closes without waiting for it.</summary>
    public void OpenCompanyDetails(long id)
    {
        ComapanyManager.instance.OpenCompanyDetailsMenuWithCompanyId(id);
        Close();
    }
}
