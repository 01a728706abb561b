using System.Collections;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The confirmation of a background's purchase. Its buttons are off until the world has answered, so a purchase
/// goes once; a refusal leaves it open, the world's message shown, to try again or cancel.
/// </summary>
public sealed class BgBuyConformationUI : SingletonUi<BgBuyConformationUI>
{
    // Set in the scene.
    public Text? messageTxt;
    public Button? buyBtn;
    public Button? cancelBtn;

    public void Ask(double? price)
    {
        SetText(messageTxt, price is { } gold ? "Buy this background for " + Numbers.General(gold) + " gold?" : "Buy this background?");
        Usable(true);
        Open();
    }

    public void OnClickBuy() => Guard(() =>
    {
        Usable(false);
        StartRoutine(Buying());
    });

    public void OnClickCancel() => Guard(Close);

    IEnumerator Buying()
    {
        yield return BackgroundStoreManager.instance.BuyUI();
        Usable(true);
    }

    void Usable(bool usable)
    {
        SetUsable(buyBtn, usable);
        SetUsable(cancelBtn, usable);
    }
}
