using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>How the food counters write their two numbers: the count as it stands, the allowance after "Max : ".</summary>
public static class FoodCounterTexts
{
    public const string MaxPrefix = "Max : ";

    public static void Count(Text? text, double count)
    {
        if (text.IsAlive()) text.text = Numbers.General(count);
    }

    public static void Max(Text? text, double allowance)
    {
        if (text.IsAlive()) text.text = MaxPrefix + Numbers.General(allowance);
    }

    /// <summary>The counter's button does one thing: whatever the scene bound to it goes.</summary>
    public static void Bind(Button? button, Action eat)
    {
        if (!button.IsAlive()) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(eat);
    }
}
