using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A citizen row: name, strength, total damage and today's damage.</summary>
public sealed class CitizenDetailsRemainingPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? t_citizen;
    public Text? t_StrengthorTotDamageorTodayDamage;
    public Text? t_strength;
    public Text? t_damageToday;

    public void FillData(TopCitizenList player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (t_citizen.IsAlive()) t_citizen.text = player.playerName ?? "";
        if (t_StrengthorTotDamageorTodayDamage.IsAlive()) t_StrengthorTotDamageorTodayDamage.text = Numbers.Format(player.strength, "#.##");
        if (t_strength.IsAlive()) t_strength.text = Numbers.Format(player.totalDamage, "00");
        if (t_damageToday.IsAlive()) t_damageToday.text = Numbers.Format(player.todayDamage, "00");
    }
}
