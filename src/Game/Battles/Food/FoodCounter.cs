using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// A food counter of a fight screen: the count in the inventory, the battle's allowance after "Max : ", and the
/// button that eats one, which does that and nothing else. A kind names its own parts and its panel's meal.
/// </summary>
public abstract class FoodCounter<TSelf> : Singleton<TSelf> where TSelf : FoodCounter<TSelf>, new()
{
    public const string MaxPrefix = "Max : ";

    protected abstract Text? CountText { get; }

    protected abstract Text? AllowanceText { get; }

    protected abstract Button? EatButton { get; }

    /// <summary>The panel's meal of this kind.</summary>
    protected abstract void Eat();

    protected override void Awake()
    {
        base.Awake();
        SetClick(EatButton, Eat);
    }

    public void ShowCount(double count) => SetText(CountText, Numbers.General(count));

    public void ShowAllowance(double allowance) => SetText(AllowanceText, MaxPrefix + Numbers.General(allowance));

    /// <summary>Both numbers of the battle's initial state.</summary>
    public void Load(double allowance, double count)
    {
        ShowCount(count);
        ShowAllowance(allowance);
    }
}
