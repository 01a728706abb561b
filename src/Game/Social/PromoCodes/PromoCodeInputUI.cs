using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>The promo code's input panel; it keeps what was typed between openings.</summary>
public sealed class PromoCodeInputUI : SingletonUi<PromoCodeInputUI>
{
    public InputField? codeInputField;

    /// <summary>An empty input sends nothing; any other text goes exactly as typed.</summary>
    public void SubmitCode() => Guard(() =>
    {
        var code = codeInputField.IsAlive() ? codeInputField.text : "";
        if (string.IsNullOrEmpty(code)) return;
        PromoCodeManager.instance.SubmitCode(code);
    });
}
