using Engine;
using Engine.UI;

namespace Game.Battles;

/// <summary>The attacking side's share of all damage so far, as a bar; even while nobody has fought.</summary>
public sealed class PracticeBattleSlider : Behaviour
{
    // Set in the scene.
    public Slider? slider;

    public double attackingTotal;
    public double defendingTotal;

    public void LoadSLiderData(double attacking, double defending)
    {
        attackingTotal = attacking;
        defendingTotal = defending;
        Show();
    }

    public void ReloadSliderDataWithNuke(double damage)
    {
        attackingTotal += damage;
        Show();
    }

    /// <summary>The attacking share from 0 to 1.</summary>
    public float Share
    {
        get
        {
            var all = attackingTotal + defendingTotal;
            return all > 0 ? (float)(attackingTotal / all) : 0.5f;
        }
    }

    void Show()
    {
        if (slider.IsAlive()) slider.SetValueWithoutNotify(Share);
    }
}
