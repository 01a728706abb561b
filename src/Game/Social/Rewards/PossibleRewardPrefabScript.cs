using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One row of the strip (a package, shown by its first product) or of the possible contents (a product name).</summary>
public sealed class PossibleRewardPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? possibleRewardName;
    public Image? Poduction;

    /// <summary>A package without products gives a row with no text and no picture.</summary>
    public void FillRowData(RewardProductList package)
    {
        ArgumentNullException.ThrowIfNull(package);
        var first = package.productList is { Count: > 0 } products ? products[0] : null;
        if (first is null)
        {
            SetText(possibleRewardName, "");
            if (Poduction.IsAlive()) Poduction.enabled = false;
            return;
        }
        FillInfoData(first.name);
    }

    public void FillInfoData(string? productName)
    {
        SetText(possibleRewardName, productName);
        if (Poduction.IsAlive()) IconManager.instance.DisplayiconForImageObject(productName, Poduction);
    }
}
