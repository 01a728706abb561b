using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's defending side: its total damage, the defend button, and the player's own HP and strength.</summary>
public sealed class RealBattleDefendRHSManager : Singleton<RealBattleDefendRHSManager>
{
    // Set in the scene.
    public Text? secTeamTotalDamage;
    public Text? hpText;
    public Slider? hpBar;
    public Text? strengthText;
    public Slider? strengthBar;
    public Button? defendButton;

    /// <summary>The side's latest fighter, which the top-fighters table writes.</summary>
    public Text? recentLine;

    public double secTeamTotDamage;

    /// <summary>The player's HP as last told; a shot needs some left.</summary>
    public double health;

    public double strength;

    public void LoadMaxStrengthData(double maxStrength)
    {
        if (strengthBar.IsAlive()) strengthBar.maxValue = (float)Math.Max(maxStrength, 1);
        ShowStrength();
    }

    public void LoadAttackRHSData(double secTeamTotDamage, double hp, double strength)
    {
        ReLoadSecTotDamage(secTeamTotDamage);
        this.strength = strength;
        ShowStrength();
        ReloadHpData(hp);
    }

    public void ReloadAttackRHSData(double secTeamTotDamage, int hpReducedBy, double strength)
    {
        ReLoadSecTotDamage(secTeamTotDamage);
        this.strength = strength;
        ShowStrength();
        ReloadHpData(Math.Max(0, health - hpReducedBy));
    }

    public void ReLoadSecTotDamage(double total)
    {
        secTeamTotDamage = total;
        if (secTeamTotalDamage.IsAlive()) secTeamTotalDamage.text = BattleNumbers.Damage(total);
    }

    public void ReloadHpData(double hp)
    {
        health = hp;
        if (hpText.IsAlive()) hpText.text = Numbers.Format(hp, "0");
        if (hpBar.IsAlive()) hpBar.SetValueWithoutNotify((float)hp);
    }

    public void AttackFor(string? country) => BattleNumbers.Label(defendButton, "attack for " + country);

    public void OnClickDefend() => RealBattleManager.registered?.Defend();

    void ShowStrength()
    {
        if (strengthText.IsAlive()) strengthText.text = Numbers.Format(strength, "0");
        if (strengthBar.IsAlive()) strengthBar.SetValueWithoutNotify((float)strength);
    }
}
