using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// Both sides' shares of all damage so far: the bar runs from 0 to the sum with the attacking total as its value,
/// and each side's percentage has two decimals. Before anyone has fought both read "0 %" and the bar stays.
/// </summary>
public sealed class PracticeBattleSlider : Singleton<PracticeBattleSlider>
{
    public const string NoShare = "0 %";

    // Set in the scene.
    public Slider? battleSlider;
    public Text? teamAWinPercent;
    public Text? teamBWinPercent;

    public double teamADmg;
    public double teamBDmg;
    public double totalDamage;

    public void LoadSLiderData(double attacking, double defending)
    {
        totalDamage = attacking + defending;
        if (totalDamage == 0)
        {
            SetText(teamAWinPercent, NoShare);
            SetText(teamBWinPercent, NoShare);
            return;
        }
        teamADmg = attacking;
        teamBDmg = defending;
        Show();
    }

    public void ReloadSliderDataWithNuke(double damage)
    {
        teamADmg += damage;
        totalDamage = teamADmg + teamBDmg;
        Show();
    }

    /// <summary>The attacking share from 0 to 1; even while the kept shares are both 0.</summary>
    public float Share
    {
        get
        {
            var all = teamADmg + teamBDmg;
            return all > 0 ? (float)(teamADmg / all) : 0.5f;
        }
    }

    void Show()
    {
        if (battleSlider.IsAlive())
        {
            battleSlider.minValue = 0;
            battleSlider.maxValue = (float)totalDamage;
            battleSlider.SetValueWithoutNotify((float)teamADmg);
        }
        SetText(teamAWinPercent, Percent(teamADmg));
        SetText(teamBWinPercent, Percent(teamBDmg));
    }

    string Percent(double part) => Numbers.Format(part / totalDamage * 100, "f2") + "%";
}
