using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The practice bread counter: breads in the inventory, the battle's allowance, and the eat button.</summary>
public sealed class BreadConsumable : Singleton<BreadConsumable>
{
    // Set in the scene.
    public Text? breadQty;
    public Text? maxBreadQty;
    public Button? eatButton;

    protected override void Awake()
    {
        base.Awake();
        FoodCounterTexts.Bind(eatButton, () => AttackLHDManager.instance.ConsumeBread());
    }

    public void LoadBreadConsumable(double maxQty, double remBread)
    {
        ReloadRemBreadData(remBread);
        ReloadMaxBreadData(maxQty);
    }

    public void ReloadRemBreadData(double count) => FoodCounterTexts.Count(breadQty, count);

    public void ReloadMaxBreadData(double allowance) => FoodCounterTexts.Max(maxBreadQty, allowance);
}
