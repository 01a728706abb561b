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

    /// <summary>The kept health after a hit that cost the HP: the figure's own when it is there, else the kept one lowered.</summary>
    public static double Lowered(RHSHpInfo? info, double health, int hpReducedBy)
    {
        if (!info.IsAlive()) return health - hpReducedBy;
        info.DecreaseHp(hpReducedBy);
        return info.health;
    }

    void Show()
    {
        SetText(currentHpInfo, Numbers.General(health));
        if (hpSlider.IsAlive()) hpSlider.SetValueWithoutNotify((float)health);
    }
}
