/*
 * Writes one top citizen's name and three figures into a row's texts, and throws when given no
 * citizen.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A citizen row: name, strength, total damage and today's damage.</summary>
public sealed class CitizenDetailsRemainingPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? t_citizen;
    /// <summary>
    /// Receives the strength alone, whatever its name lists; the total damage goes to t_strength.
    /// </summary>
    public Text? t_StrengthorTotDamageorTodayDamage;
    public Text? t_strength;
    public Text? t_damageToday;

    public void FillData(TopCitizenList player)
    {
        ArgumentNullException.ThrowIfNull(player);
        SetText(t_citizen, player.playerName);
        // Strength keeps at most two decimals, so 12.50 reads 12.5.
        SetText(t_StrengthorTotDamageorTodayDamage, Numbers.Format(player.strength, "#.##"));
        // Damage is shown whole and padded to two digits: 7 reads 07.
        SetText(t_strength, Numbers.Format(player.totalDamage, "00"));
        SetText(t_damageToday, Numbers.Format(player.todayDamage, "00"));
    }
}
