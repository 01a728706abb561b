using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>The battle tutorial's money and gold, as the battle's first record gives them.</summary>
public sealed class CurrenyInfoManager : Singleton<CurrenyInfoManager>
{
    public Text? totalMoney;
    public Text? totalGold;

    public void LoadCurrencyData(double money, double gold)
    {
        SetText(totalMoney, Numbers.General(money));
        SetText(totalGold, Numbers.General(gold));
    }
}
