using Engine;
using Engine.UI;
using Game.Core;
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>
/// The popup that changes one of the player's offers: the bounds of the offer's own currency, a new amount and
/// rate. The world takes the amount as a whole number, so anything else is refused here with a message rather
/// than rounded, as is a text that is not a number and an amount too large to hold. Either way the popup stays open.
/// </summary>
public abstract class MoneyOfferEditPopup<T> : SingletonUi<T> where T : MoneyOfferEditPopup<T>
{
    // Set in the scene.
    public InputField? quantity;
    public InputField? price;
    public Text? exchangeRatio;
    public Button? submitButton;
    public Button? cancelButton;
    public GameObject? messagePanel;
    public Text? messageText;

    /// <summary>The view value the bounds are asked with.</summary>
    protected abstract string Side { get; }

    protected abstract double Minimum(ObjectGotFromCallBack view);

    protected abstract void Edit(double amount, double ratio);

    protected override void Start()
    {
        Bind(submitButton, Submit);
        Bind(cancelButton, OnClickCloseEditPanel);
    }

    public void GetTotalPlayerGoldInInventory(long currencyId) => Guard(() =>
    {
        Empty(quantity);
        Empty(price);
        StartRoutine(Rest.GetWebRequestWithToken<ObjectGotFromCallBack>(View(currencyId, Side), GetCallBackDataCurrencyDirectlyFromDropdown));
    });

    public void GetCallBackDataCurrencyDirectlyFromDropdown(ObjectGotFromCallBack? view) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(view);
        SetText(exchangeRatio, Bounds(Minimum(view), view.upperCeiling));
        Open();
    });

    void Submit()
    {
        if (!ReadTyped(quantity, out var amount, Say) || !ReadTyped(price, out var ratio, Say)) return;
        if (amount != Math.Floor(amount))
        {
            Say(NotWhole);
            return;
        }
        if (amount < int.MinValue || amount > int.MaxValue)
        {
            Say(TooLarge);
            return;
        }
        Edit(amount, ratio);
        OnClickCloseEditPanel();
    }

    public void OnClickCloseEditPanel() => Guard(Close);

    void Say(string message) => Show(this, messagePanel, messageText, message);
}
