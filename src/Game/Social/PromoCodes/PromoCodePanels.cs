/*
 * Builds the promo code controller and its two dialogs on a given screen and returns the
 * controller, whose OpenPromoInputUI opens the input. The Redeem button passes the typed text
 * through PromoCodeInputUI to PromoCodeManager, whose reply handler closes the input and opens the
 * reward.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The promo code's controller with its input and reward panels, for the scene that offers codes.</summary>
public static class PromoCodePanels
{
    public static PromoCodeManager Build(KitScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var manager = screen.AddController<PromoCodeManager>();

        var input = Kit.Dialog(screen, "Promo code", "Type your code as you received it.", "PromoCodeInputUI");
        var inputUi = input.Root.AddComponent<PromoCodeInputUI>();
        inputUi.codeInputField = Kit.FormField(input.Content, null, "Code", name: "CodeField");
        Kit.SecondaryButton(input.Buttons, "Close", inputUi.Close, "CloseButton");
        var submit = Kit.PrimaryButton(input.Buttons, "Redeem", inputUi.SubmitCode, "SubmitButton");
        Kit.SubmitsWith(inputUi.codeInputField, submit);

        var reward = Kit.Dialog(screen, "Promo code redeemed", name: "PromoCodeRewardUI");
        var rewardUi = reward.Root.AddComponent<PromoCodeRewardUI>();
        // PromoCodeRewardUI.OpenUI writes the reply's message into this text, so the dialog is
        // built without words of its own.
        rewardUi.msgTxt = reward.Message;
        Kit.PrimaryButton(reward.Buttons, "OK", rewardUi.Close, "OkButton");
        Kit.CloseOnBackdrop(reward, rewardUi.Close);
        return manager;
    }
}
