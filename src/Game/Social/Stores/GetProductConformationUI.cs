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
    public static GetProductConformationUI Build(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Reward", name: "GetProductConformationUI");
        var popup = dialog.Root.AddComponent<GetProductConformationUI>();
        popup.msgTxt = dialog.Message;
        Kit.PrimaryButton(dialog.Buttons, "OK", popup.Close, "OkButton");
        Kit.CloseOnBackdrop(dialog, popup.Close);
        return popup;
    }
}
