using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>How the battle panels write their figures and button labels.</summary>
public static class BattleNumbers
{
    /// <summary>A side's total: whole, and "0" rather than nothing before anyone fought.</summary>
    public static string Damage(double total) => Numbers.Format(total, "0");

    /// <summary>A button's label is the text of its first child.</summary>
    public static void Label(Button? button, string text)
    {
        if (!button.IsAlive()) return;
        var label = button.gameObject.GetComponentInChildren<Text>();
        SetText(label, text);
    }
}
