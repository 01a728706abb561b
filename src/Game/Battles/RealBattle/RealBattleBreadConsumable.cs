using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's bread counter: breads in the inventory, the battle's allowance, and the eat button.</summary>
public sealed class RealBattleBreadConsumable : Singleton<RealBattleBreadConsumable>
{
    // Set in the scene.
    public Text? breadQty;
    public Text? maxBreadQty;
    public Button? eatButton;

    protected override void Awake()
    {
        base.Awake();
        FoodCounterTexts.Bind(eatButton, () => RealBattleAttackLHDManager.instance.ConsumeBread());
    }

    public void LoadBreadConsumable(double maxQty, double remBread)
    {
        ReloadRemBreadData(remBread);
        ReloadMaxBreadData(maxQty);
    }

    public void ReloadRemBreadData(double count) => FoodCounterTexts.Count(breadQty, count);

    public void ReloadMaxBreadData(double allowance) => FoodCounterTexts.Max(maxBreadQty, allowance);
}
