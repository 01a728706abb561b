using Engine.UI;

namespace Game.Battles;

/// <summary>The real battle's bread counter: breads in the inventory, the battle's allowance, and the eat button.</summary>
public sealed class RealBattleBreadConsumable : FoodCounter<RealBattleBreadConsumable>
{
    // Set in the scene.
    public Text? breadQty;
    public Text? maxBreadQty;
    public Button? eatButton;

    protected override Text? CountText => breadQty;

    protected override Text? AllowanceText => maxBreadQty;

    protected override Button? EatButton => eatButton;

    protected override void Eat() => RealBattleAttackLHDManager.instance.ConsumeBread();

    public void LoadBreadConsumable(double maxQty, double remBread) => Load(maxQty, remBread);

    public void ReloadRemBreadData(double count) => ShowCount(count);

    public void ReloadMaxBreadData(double allowance) => ShowAllowance(allowance);
}
