using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The attacking side's total: "Total Damage : " and the whole figure, 0 included.</summary>
public sealed class LHSTotalDamage : Singleton<LHSTotalDamage>
{
    public const string Caption = "Total Damage : ";

    // Set in the scene.
    public Text? totalDamage;

    public double totalDmg;

    public void LoadLHSTotalDamage(double total)
    {
        totalDmg = total;
        Show();
    }

    public void ReloadLHSTotalDamageWithNukeData(double damage)
    {
        totalDmg += damage;
        Show();
    }

    void Show() => SetText(totalDamage, Caption + Numbers.Format(totalDmg, "0"));
}
