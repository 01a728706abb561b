using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The salary list: a withdraw row per currency of the treasury while a salary can be withdrawn, else one
/// countdown row to the next salary.
/// </summary>
public sealed class PresidentSaleryWithdrawCurrencyTreasuryList : Singleton<PresidentSaleryWithdrawCurrencyTreasuryList>
{
    /// <summary>What a holding is exchanged for when it is a currency.</summary>
    public const string CurrencyHolding = "GOLD";

    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? timerPrefab;
    public GameObject? tableRowParent;

    public FadeGroup? canvasGroup;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        canvasGroup = GetComponent<FadeGroup>() ?? gameObject.AddComponent<FadeGroup>();
    }

    public void LoadTreasuryCurrencyList(PresidentCurrencyTreasury reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!tableRowParent.IsAlive()) return;
        DestroyRows(tableRowParent);
        if (!reply.isAvailable)
        {
            if (!timerPrefab.IsAlive()) return;
            var countdown = Instantiate(timerPrefab, tableRowParent);
            countdown.SetActive(true);
            countdown.GetComponent<PresidentSaleryWihdrawTimer>()?.StartTimer(reply.nextSalaryAvailableDate, reply.systemCurrentDate);
            return;
        }
        // The gold holding is exchanged for cash: no salary is paid in gold.
        AddPlacedRows(tableRowPrefab, tableRowParent, reply.treasure ?? [], (row, holding, _) => row.GetComponent<CountryTreasuryCurrencyItemPrefabScript>()?.FillRowData(holding),
            hidden: holding => holding.exchangeWith != CurrencyHolding);
    }

    public void WithdrawSalery(int currencyId) => Guard(() =>
    {
        var url = UrlBuilder.Append(UrlBuilder.Append(Urls.urlForPresidentDashboardWithdrawSalery, SaleryWithdrawManager.instance.playerId) + "&currencyId=", currencyId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, paid =>
        {
            if (!paid) return;
            SaleryWithdrawManager.instance.ReloadSaleryWithdrawAllData();
            DisableGameObjectInteractable();
        }));
    });

    /// <summary>The list ignores taps.</summary>
    public void DisableGameObjectInteractable()
    {
        if (canvasGroup.IsAlive()) canvasGroup.blocksRaycasts = false;
    }

    /// <summary>The list takes taps again.</summary>
    public void EnableGameObjectInteractable()
    {
        if (canvasGroup.IsAlive()) canvasGroup.blocksRaycasts = true;
    }
}
