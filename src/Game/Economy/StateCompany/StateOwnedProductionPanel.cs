using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// One production panel of the state's company: a product, its picture, and, only while it is the product in
/// the making, its progress and a toggle that is on. Turning the toggle on asks the server to make this product.
/// </summary>
public abstract class StateOwnedProductionPanel<T> : Singleton<T> where T : StateOwnedProductionPanel<T>, new()
{
    // Set in the scene.
    public GameObject? productionInfo;
    public Toggle? productionToggle;
    public Image? production;

    public long productId;
    public string? productType;
    public string? companyType;

    /// <summary>The other panel, whose toggle goes off when the player turns this one on.</summary>
    protected abstract Toggle? OtherToggle { get; }

    public void LoadCraftCurrentProduction(long id, string? type, string? ofCompanyType, string? productName)
    {
        productId = id;
        productType = type;
        companyType = ofCompanyType;
        var making = id == StateOwnedCompanyCraftDashboard.instance.currentItemId;
        var group = productionInfo!.GetComponent<FadeGroup>() ?? productionInfo.AddComponent<FadeGroup>();
        group.alpha = making ? 1 : 0;
        // Setting the toggle from a reply is not the player's choice: nothing is sent.
        productionToggle!.SetIsOnWithoutNotify(making);
        IconManager.instance.DisplayiconForImageObject(productName, production!);
    }

    /// <summary>A fraction 0 to 1: the bar at it, the text at it times 100 without a percent sign (0.125 shows 12.5).</summary>
    public void ShowProgress(double progress)
    {
        productionInfo!.GetChild(0).GetComponent<Slider>()!.value = (float)progress;
        productionInfo.GetChild(1).GetComponent<Text>()!.text = Numbers.General(progress * 100);
    }

    /// <summary>The toggle changed by the player's hand.</summary>
    public void OnToggle(bool on) => Guard(() =>
    {
        if (!on)
        {
            // What is being made cannot be un-chosen; only choosing the other product changes it.
            productionToggle!.SetIsOnWithoutNotify(true);
            return;
        }
        OtherToggle?.SetIsOnWithoutNotify(false);
        OnClickSwitchProduction();
    });

    /// <summary>Asks the server to make this panel's product; the reply reloads the whole company.</summary>
    public void OnClickSwitchProduction() => Guard(() =>
    {
        var body = new StateOwnedCompanySwitchProduction
        {
            companyId = StateOwnedCompanyDetailDashboard.instance!.companyId,
            companyType = companyType,
            productId = productId,
            productType = productType,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<StateOwnedCompanySwitchProductionReturn, StateOwnedCompanySwitchProduction>(
            Urls.urlForStateOwnedCompanySwitchProduction, body, _ => StateOwnedCompanyManager.instance.ReloadData()));
    });
}
