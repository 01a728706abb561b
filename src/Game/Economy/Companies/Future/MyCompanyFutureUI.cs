using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>What to do with the open company next: raise it a level, or put it up for auction.</summary>
public sealed class MyCompanyFutureUI : Singleton<MyCompanyFutureUI>
{
    public const int TopLevel = 5;

    /// <summary>The level as loaded; an upgrade does not change it, the next load does.</summary>
    public int selectedConpanyLevel;

    // Set in the scene.
    public Button? upgradeCompanyButton;

    public void LoadUI(CompanyDetail company)
    {
        ArgumentNullException.ThrowIfNull(company);
        selectedConpanyLevel = company.stage;
        upgradeCompanyButton!.gameObject.SetActive(company.stage != TopLevel);
    }

    /// <summary>Asks what the next level brings and costs; the reply opens the upgrade dialog.</summary>
    public void openUpgradeCompanyDialogBox() => Guard(() =>
    {
        if (selectedConpanyLevel > TopLevel) return;
        var url = UrlBuilder.Query(Urls.urlForBeforeCompanyUpgrade, "id", MyCompanyDashBoardUI.instance!.selectedCompanyDetailTableId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<BeforeCompanyUpgrade>(url,
            preview => MyCompanyUpgradeUI.instance!.LoadUI(preview)));
    });

    public void OpenSellInAuctionDialogBox() => Guard(() => MyCompanyAuctionUI.instance!.Open());

    /// <summary>After an upgrade to the top level there is nothing left to upgrade.</summary>
    public void HideUpgradeAtTopLevel(int stage)
    {
        if (stage == TopLevel) upgradeCompanyButton!.gameObject.SetActive(false);
    }
}
