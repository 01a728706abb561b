using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The result of the player's last hit: its damage, shot kind and boosts.</summary>
public sealed class HitManager : Singleton<HitManager>
{
    // Set in the scene.
    public Text? hitText;

    /// <summary>The weapon the last hit wore out, named once with that hit.</summary>
    public string? brokenWeapon;

    public void LoadHitData(double damage, string? shotType, double armyBoostDamage, double orderBoostDamage)
    {
        if (!hitText.IsAlive()) return;
        var line = (string.IsNullOrEmpty(shotType) ? "Hit" : shotType) + ": " + Numbers.Format(damage, "0") + " damage";
        if (armyBoostDamage != 0) line += ", army +" + Numbers.Format(armyBoostDamage, "0");
        if (orderBoostDamage != 0) line += ", order +" + Numbers.Format(orderBoostDamage, "0");
        if (!string.IsNullOrEmpty(brokenWeapon)) line += "; " + brokenWeapon + " worn out";
        brokenWeapon = null;
        hitText.text = line;
    }
}
