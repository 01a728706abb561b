using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The player's strength: at most two decimals, nothing for 0, and a bar up to the battle's maximum.</summary>
public sealed class RHSStrengthInfo : Singleton<RHSStrengthInfo>
{
    // Set in the scene.
    public Text? currentStrengthInfo;
    public Slider? strengthSlider;

    public void LoadMaxStrength(double maximum)
    {
        if (strengthSlider.IsAlive()) strengthSlider.maxValue = (float)Math.Max(maximum, 1); // a bar needs some length
    }

    public void LoadStrength(double strength)
    {
        SetText(currentStrengthInfo, Numbers.Format(strength, "#.##"));
        if (strengthSlider.IsAlive()) strengthSlider.SetValueWithoutNotify((float)strength);
    }
}
