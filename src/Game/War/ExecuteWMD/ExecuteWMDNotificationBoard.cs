using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The board: a row per strike against the country (with its air-defence button), then per strike by it, per air
/// defence against its strikes and per air defence by it, each group in the server's order.
/// </summary>
public sealed class ExecuteWMDNotificationBoard : Singleton<ExecuteWMDNotificationBoard>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? nonClickableTableRowPrefab;
    public GameObject? tableRowParent;
    public Text? emptyText;

    public void FillBoard(ExecuteWMDInitialDataPojo reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var now = reply.systemDate;
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, reply.nuclearBombExecutedAgainstYouList ?? Missing<NuclearBombExecutedAgainstYouList>(),
            (row, strike) => Shown(row).GetComponent<WMDNotificationItemPrefabScript>()!.FillRowData(strike, now));
        AddRows(nonClickableTableRowPrefab, tableRowParent, reply.nuclearBombExecutedByYou ?? Missing<NuclearBombExecutedByYouList>(),
            (row, strike) => Plain(row).FillRowData(strike, now));
        AddRows(nonClickableTableRowPrefab, tableRowParent, reply.adsExecutedForYourBomb ?? Missing<AdsExecutedForYourBombList>(),
            (row, defence) => Plain(row).FillRowData(defence, now));
        AddRows(nonClickableTableRowPrefab, tableRowParent, reply.adsExecutedByYou ?? Missing<AdsExecutedByYouList>(),
            (row, defence) => Plain(row).FillRowData(defence, now));
        if (emptyText.IsAlive()) emptyText.gameObject.SetActive(NoRows(tableRowParent));
    }

    static GameObject Shown(GameObject row)
    {
        row.SetActive(true);
        return row;
    }

    static NonClickableWMDNotificationItemPrefabScript Plain(GameObject row) =>
        Shown(row).GetComponent<NonClickableWMDNotificationItemPrefabScript>()!;

    static List<T> Missing<T>() => throw new InvalidOperationException("the reply has no list of " + typeof(T).Name);
}
