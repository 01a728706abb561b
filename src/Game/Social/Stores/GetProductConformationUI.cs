using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The stores' result popup: what a watched ad or a collected package gave, until the player closes it.</summary>
public sealed class GetProductConformationUI : SingletonUi<GetProductConformationUI>
{
    public Text? msgTxt;

    /// <summary>Shows the world's own words about what the player received.</summary>
    public void OpenUIForKeyProductStore(string? message)
    {
        SetText(msgTxt, message);
        Open();
    }

    public void OpenUIForKeyIap(double keys)
    {
        SetText(msgTxt, "you have received " + Numbers.General(keys) + " keys");
        Open();
    }

    /// <summary>The popup of a store scene, closed at start.</summary>
    public static GetProductConformationUI Build(KitScreen screen) =>
        Kit.MessageDialog<GetProductConformationUI>(screen, "Reward", "GetProductConformationUI", (popup, text) => popup.msgTxt = text);
}
