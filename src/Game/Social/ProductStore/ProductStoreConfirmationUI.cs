using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The confirmation of a purchase: it names the price, and its Buy sends the purchase. It stays open, its buttons
/// off, until the world has answered, so a purchase is sent once and its outcome is seen before the panel goes.
/// </summary>
public sealed class ProductStoreConfirmationUI : SingletonUi<ProductStoreConfirmationUI>
{
    public int selectedPid;

    // Set in the scene.
    public Text? messageTxt;
    public Button? buyBtn;
    public Button? cancelBtn;

    public void DisplayConfirmation(int packageId, double price)
    {
        selectedPid = packageId;
        SetText(messageTxt, "Buy this package for " + Numbers.General(price) + " gold?");
        Usable(true);
        Open();
    }

    public void OnClickBuy() => Guard(() =>
    {
        Usable(false);
        StartRoutine(Buying(selectedPid));
    });

    public void OnClickCancel() => Guard(Close);

    IEnumerator Buying(int packageId)
    {
        yield return ProductStoreManager.instance.BuyPackage(packageId);
        Usable(true);
        Close();
    }

    void Usable(bool usable)
    {
        SetUsable(buyBtn, usable);
        SetUsable(cancelBtn, usable);
    }
}
