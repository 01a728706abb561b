using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice right panel: the defending side's total, its best fighters and latest defender, the player's own
/// HP and strength, and the defend button in its fight, travel and tutorial forms.
/// </summary>
public sealed class DefendRHSManager : Singleton<DefendRHSManager>
{
    // Set in the scene.
    public RHSTotalDamage? totalDamage;
    public RHSHpInfo? hpInfo;
    public RHSStrengthInfo? strengthInfo;
    public TopDefendersManager? topDefenders;

    /// <summary>The side's latest fighter, which the top-fighters table writes.</summary>
    public Text? recentLine;

    /// <summary>The player's HP left, which decides whether the next shot sounds.</summary>
    public double health;

    public void LoadAttackRHSData(double secTeamTotDamage, double hp, double strength)
    {
        LoadAttackRHSData(secTeamTotDamage, hp);
        LoadAttackRHSData(strength);
    }

    public void LoadAttackRHSData(double strength)
    {
        if (strengthInfo.IsAlive()) strengthInfo.LoadStrength(strength);
    }

    public void LoadAttackRHSData(double secTeamTotDamage, double hp)
    {
        ReloadSecTeamTotDamage(secTeamTotDamage);
        ReloadHpData(hp);
    }

    /// <summary>After an own hit: the HP lowers by what the hit cost, and the kept health is what is left.</summary>
    public void LoadAttackRHSDataWithDecreasedHp(double secTeamTotDamage, int hpReducedBy)
    {
        ReloadSecTeamTotDamage(secTeamTotDamage);
        health = RHSHpInfo.Lowered(hpInfo, health, hpReducedBy);
    }

    public void LoadMaxStrengthData(double maxStrength)
    {
        if (strengthInfo.IsAlive()) strengthInfo.LoadMaxStrength(maxStrength);
    }

    public void ReloadHpData(double hp)
    {
        health = hp;
        if (hpInfo.IsAlive()) hpInfo.LoadHp(hp);
    }

    public void ReloadSecTeamTotDamage(double total)
    {
        if (totalDamage.IsAlive()) totalDamage.LoadRHSTotalDamage(total);
    }

    public void LoadTopDefenders(List<TopFighters>? fighters, TopFighters? recent)
    {
        if (topDefenders.IsAlive()) topDefenders.LoadTopDefenders(fighters, recent);
    }

    public void LoadTopDefenders(List<BattleStatDTO>? fighters, BattleStatDTO? recent)
    {
        if (topDefenders.IsAlive()) topDefenders.LoadTopDefenders(fighters, recent);
    }

    public void OnClickDefend() => PracticeBattleManager.registered?.Defend();

    public void LoadFightButton() => RHSDefend.registered?.FightButton();

    public void LoadTravelButton() => RHSDefend.registered?.TravelButton();

    public void LoadFightTutorialButton() => RHSDefend.registered?.FightTutorialButton();

    public void LoadTravelTutorialButton() => RHSDefend.registered?.TravelTutorialButton();

    /// <summary>The channel is closed before the travel screen takes over.</summary>
    public void Travel()
    {
        PraticeBattleSocket.registered?.CloseConnection();
        PracticeBattleManager.registered?.Travel();
    }

    public void OnClickTutorialDefend() => Tutorials.PractiseBattleTutorialManager.registered?.Defend();

    public void TravelTutorial()
    {
        PraticeBattleTutorialSocket.registered?.CloseConnection();
        Tutorials.PractiseBattleTutorialManager.registered?.Travel();
    }
}
