using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The attacking card's food: bread and protein shake, each with its count, its allowance and its button.</summary>
public static class RealBattleFood
{
    public const int FoodPictureSize = 56;
    public const int FoodButtonWidth = 140;

    public static void Build(GameObject card, RealBattleManager manager, RealBattleAttackLHDManager side)
    {
        Kit.Caption(card, "FOOD", "FoodCaption");

        var bread = Kit.Line(card, "Bread", spacing: Theme.RowGap);
        manager.breadImg = Kit.Picture(bread, "breadImg", FoodPictureSize);
        var breadWords = Kit.Stack(bread, "Counts");
        var breadQty = Kit.Value(breadWords, "breadQty", Theme.Small);
        var maxBreadQty = Kit.Label(breadWords, "", Theme.Caption, Theme.TextSecondary, "maxBreadQty");
        var eat = Kit.RowButton(bread, "Eat", "eatButton", FoodButtonWidth);
        side.bread = eat.gameObject.AddComponent<RealBattleBreadConsumable>();
        (side.bread.breadQty, side.bread.maxBreadQty, side.bread.eatButton) = (breadQty, maxBreadQty, eat);
        manager.cosumeBtn1 = eat;

        var shake = Kit.Line(card, "ProteinShake", spacing: Theme.RowGap);
        manager.protienImg = Kit.Picture(shake, "protienImg", FoodPictureSize);
        var shakeWords = Kit.Stack(shake, "Counts");
        var shakeQty = Kit.Value(shakeWords, "proteinShakeQty", Theme.Small);
        var maxShakeQty = Kit.Label(shakeWords, "", Theme.Caption, Theme.TextSecondary, "maxProteinShakeQty");
        var drink = Kit.RowButton(shake, "Drink", "drinkButton", FoodButtonWidth);
        side.proteinShake = drink.gameObject.AddComponent<RealBattleProteinShakeConsumable>();
        (side.proteinShake.proteinShakeQty, side.proteinShake.maxProteinShakeQty, side.proteinShake.drinkButton) = (shakeQty, maxShakeQty, drink);
        manager.cosumeBtn2 = drink;
    }
}
