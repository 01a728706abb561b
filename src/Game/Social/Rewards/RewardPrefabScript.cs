using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One product of the prize: "name - quantity" beside its picture.</summary>
public sealed class RewardPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? rewardName;
    public Image? Poduction;

    public void FillRowData(SpinReward product)
    {
        ArgumentNullException.ThrowIfNull(product);
        SetText(rewardName, product.name + " - " + Numbers.General(product.quantity));
        if (Poduction.IsAlive()) IconManager.instance.DisplayiconForImageObject(product.name, Poduction);
    }
}
