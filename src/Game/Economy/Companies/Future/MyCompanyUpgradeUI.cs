using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The upgrade dialog: the next level, its employee limit and its price in gold.</summary>
public sealed class MyCompanyUpgradeUI : SingletonUi<MyCompanyUpgradeUI>
{
    // Set in the scene.
    public Text? levelPlus;
    public Text? employeePlus;
    public Text? goldReq;
    public Image? goldImg;

    public void LoadUI(BeforeCompanyUpgrade preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        levelPlus!.text = "Upgrade company level to " + Numbers.General(preview.stage);
        employeePlus!.text = preview.maxNoOfEmp != 0
            ? "Max number of employees increased to " + Numbers.General(preview.maxNoOfEmp)
            : "Max number of employees increased to unlimited";
        goldReq!.text = Numbers.General(preview.reqGold);
        IconManager.instance.DisplayiconForImageObject("Gold", goldImg!);
        Open();
    }

    /// <summary>The confirm button: the server upgrades on receipt; the reply rewrites the level and the gold.</summary>
    public void Updade() => Guard(() =>
    {
        var url = UrlBuilder.Query(Urls.urlForCompanyUpgrade, "id", MyCompanyDashBoardUI.instance!.selectedCompanyDetailTableId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<BeforeCompanyUpgrade>(url, upgraded =>
        {
            MyCompanyFutureUI.instance.HideUpgradeAtTopLevel(upgraded.stage);
            MyCompanyDashBoardUI.instance!.UpdateCompanyLevelInfo(upgraded);
            HeaderPrefabScript.instance.RefreshHeadersFromMarket();
            Close();
        }));
    });

    public void OnClickClose() => Close();
}
