using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's protein-shake counter: shakes in the inventory, the battle's allowance, and the drink button.</summary>
public sealed class RealBattleProteinShakeConsumable : Singleton<RealBattleProteinShakeConsumable>
{
    // Set in the scene.
    public Text? proteinShakeQty;
    public Text? maxProteinShakeQty;
    public Button? drinkButton;

    protected override void Awake()
    {
        base.Awake();
        FoodCounterTexts.Bind(drinkButton, () => RealBattleAttackLHDManager.instance.ConsumeProteinShake());
    }

    public void LoadProteinShakeConsumable(double maxQty, double remProteiShake)
    {
        ReloadRemProteinShakeData(remProteiShake);
        ReloadMaxProtienData(maxQty);
    }

    public void ReloadRemProteinShakeData(double count) => FoodCounterTexts.Count(proteinShakeQty, count);

    public void ReloadMaxProtienData(double allowance) => FoodCounterTexts.Max(maxProteinShakeQty, allowance);
}
