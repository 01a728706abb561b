using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The player's HP as a figure and a bar.</summary>
public sealed class RHSHpInfo : Singleton<RHSHpInfo>
{
    // Set in the scene.
    public Text? currentHpInfo;
    public Slider? hpSlider;

    public double health;

    public void LoadHp(double hp)
    {
        health = hp;
        Show();
    }

    public void DecreaseHp(int amount)
    {
        health -= amount;
        Show();
    }

    void Show()
    {
        if (currentHpInfo.IsAlive()) currentHpInfo.text = Numbers.General(health);
        if (hpSlider.IsAlive()) hpSlider.SetValueWithoutNotify((float)health);
    }
}
