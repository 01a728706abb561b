using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>The holding table's row: what was put in and the gold in hand, and with a holding its worth at the world's index.</summary>
public sealed class StockTablePrefabScript : Behaviour
{
    // Set in the scene.
    public Text? investment;
    public Text? netWorth;
    public Text? unrealizedProfit;
    public Text? tSQ;
    public Text? gIH;

    public double nw;

    /// <summary>Without a holding the worth, profit and share labels keep the template's texts.</summary>
    public void FillRowData(StockInitial holding)
    {
        ArgumentNullException.ThrowIfNull(holding);
        SetText(investment, Numbers.Format(holding.initialInvestment, "0.0000"));
        if (holding.stockList?.FirstOrDefault() is { } held)
        {
            nw = holding.latestIndex * held.remQty;
            SetText(netWorth, Numbers.Format(nw, "0.0000"));
            SetText(unrealizedProfit, Numbers.Format(nw - holding.initialInvestment, "0.0000"));
            SetText(tSQ, Numbers.Format(held.remQty, "0"));
        }
        SetText(gIH, Numbers.Format(holding.goldInHand, "0.0000"));
    }
}
