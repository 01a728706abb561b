/*
 * Builds the food part of a battle's attacking card and connects it to the counters. Lines draws
 * the bread and shake rows and returns their pieces, so a screen with other counter classes can
 * use the same layout. Build is the real battle's wiring: it puts a counter on each button, stores
 * it in the side panel, and gives the manager the pictures and buttons.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The attacking card's food: bread and protein shake, each with its count, its allowance and its button.</summary>
public static class RealBattleFood
{
    public const int FoodPictureSize = 56;
    public const int FoodButtonWidth = 140;

    /// <summary>One food's line: its picture, its count, its allowance and its button.</summary>
    public readonly record struct FoodLine(Image picture, Text count, Text allowance, Button button);

    public static void Build(GameObject card, RealBattleManager manager, RealBattleAttackLHDManager side)
    {
        var (bread, shake) = Lines(card);
        manager.breadImg = bread.picture;
        // The counter sits on the button's own object and gets its texts and button right after,
        // since it looks for nothing itself.
        side.bread = bread.button.gameObject.AddComponent<RealBattleBreadConsumable>();
        (side.bread.breadQty, side.bread.maxBreadQty, side.bread.eatButton) = (bread.count, bread.allowance, bread.button);
        // The manager holds the button as well as the counter does, because SendHit disables both
        // food buttons while a hit is pending and UnlockButtons enables them again.
        manager.cosumeBtn1 = bread.button;

        manager.protienImg = shake.picture;
        side.proteinShake = shake.button.gameObject.AddComponent<RealBattleProteinShakeConsumable>();
        (side.proteinShake.proteinShakeQty, side.proteinShake.maxProteinShakeQty, side.proteinShake.drinkButton) = (shake.count, shake.allowance, shake.button);
        manager.cosumeBtn2 = shake.button;
    }

    /// <summary>The two food lines under their caption, for any battle screen's attacking card.</summary>
    public static (FoodLine bread, FoodLine shake) Lines(GameObject card)
    {
        Kit.Caption(card, "FOOD", "FoodCaption");
        return (Line(card, "Bread", "breadImg", "breadQty", "maxBreadQty", "Eat", "eatButton"),
            Line(card, "ProteinShake", "protienImg", "proteinShakeQty", "maxProteinShakeQty", "Drink", "drinkButton"));
    }

    /// <summary>
    /// Lays out one row from left to right: picture, count above allowance, button. The object
    /// names passed in match the counters' field names, odd spellings included.
    /// </summary>
    static FoodLine Line(GameObject card, string name, string pictureName, string countName, string allowanceName, string label, string buttonName)
    {
        var line = Kit.Line(card, name, spacing: Theme.Spacing.RowGap);
        var picture = Kit.NamedOnHover(Kit.Picture(line, pictureName, FoodPictureSize));
        var words = Kit.Stack(line, "Counts");
        var count = Kit.Value(words, countName, Theme.Small);
        var allowance = Kit.Label(words, "", Theme.Caption, Theme.TextSecondary, allowanceName);
        var button = Kit.RowButton(line, label, buttonName, FoodButtonWidth);
        return new FoodLine(picture, count, allowance, button);
    }
}
