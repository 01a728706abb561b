using Engine.UI;

namespace Game.Battles;

/// <summary>The practice protein-shake counter: shakes in the inventory, the battle's allowance, and the drink button.</summary>
public sealed class ProteinShakeConsumable : FoodCounter<ProteinShakeConsumable>
{
    // Set in the scene.
    public Text? proteinShakeQty;
    public Text? maxProteinShakeQty;
    public Button? drinkButton;

    protected override Text? CountText => proteinShakeQty;

    protected override Text? AllowanceText => maxProteinShakeQty;

    protected override Button? EatButton => drinkButton;

    protected override void Eat() => AttackLHDManager.instance.ConsumeProteinShake();

    public void LoadProteinShakeConsumable(double maxQty, double remProteiShake) => Load(maxQty, remProteiShake);

    public void ReloadRemProteinShakeData(double count) => ShowCount(count);

    public void ReloadMaxProtienData(double allowance) => ShowAllowance(allowance);
}
