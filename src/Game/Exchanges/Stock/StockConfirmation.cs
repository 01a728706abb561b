using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// A question before a trade: so many shares for so much gold, the sum in plain number form. The quantity shown is
/// the one traded, whatever is typed after the panel opened.
/// </summary>
public abstract class StockConfirmation<T> : SingletonUi<T> where T : StockConfirmation<T>
{
    // Set in the scene.
    public Text? msg;
    public Button? confirmButton;

    // State.
    public int qty;

    protected void Ask(string verb, double index, int quantity)
    {
        SetText(msg, "Do you want to " + verb + " " + Numbers.General(quantity) + " stock for " + Numbers.General(quantity * index) + " gold ?");
        qty = quantity;
        Open();
    }

    protected StockBuySell Trade() => new() { companyId = StockMarketManager.CompanyId, playerId = PlayerSession.Instance.playerId, qty = qty };
}
