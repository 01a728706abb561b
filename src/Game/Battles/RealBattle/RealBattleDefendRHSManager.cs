using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's defending side: its total damage, the defend button, and the player's own HP and strength.</summary>
public sealed class RealBattleDefendRHSManager : Singleton<RealBattleDefendRHSManager>
{
    // Set in the scene.
    public RHSTotalDamage? totalDamage;
    public RHSHpInfo? hpInfo;
    public RHSStrengthInfo? strengthInfo;
    public RealBattleRHSDefend? defendButton;

    /// <summary>The side's latest fighter, which the top-fighters table writes.</summary>
    public Text? recentLine;

    /// <summary>The player's HP left, which decides whether the next shot sounds.</summary>
    public double health;

    public void LoadMaxStrengthData(double maxStrength)
    {
        if (strengthInfo.IsAlive()) strengthInfo.LoadMaxStrength(maxStrength);
    }

    public void LoadAttackRHSData(double secTeamTotDamage, double hp, double strength)
    {
        ReLoadSecTotDamage(secTeamTotDamage);
        ReloadHpData(hp);
        if (strengthInfo.IsAlive()) strengthInfo.LoadStrength(strength);
    }

    /// <summary>After an own hit: the HP lowers by what the hit cost, and the kept health is what is left.</summary>
    public void ReloadAttackRHSData(double secTeamTotDamage, int hpReducedBy, double strength)
    {
        ReLoadSecTotDamage(secTeamTotDamage);
        health = RHSHpInfo.Lowered(hpInfo, health, hpReducedBy);
        if (strengthInfo.IsAlive()) strengthInfo.LoadStrength(strength);
    }

    public void ReLoadSecTotDamage(double total)
    {
        if (totalDamage.IsAlive()) totalDamage.LoadRHSTotalDamage(total);
    }

    public void ReloadHpData(double hp)
    {
        health = hp;
        if (hpInfo.IsAlive()) hpInfo.LoadHp(hp);
    }

    public void AttackFor(string? country)
    {
        if (defendButton.IsAlive()) defendButton.AttackFor(country);
    }

    public void OnClickDefend() => RealBattleManager.registered?.Defend();
}
