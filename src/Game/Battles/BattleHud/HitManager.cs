using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The result of the player's last hit: its damage, shot kind and boosts.</summary>
public sealed class HitManager : Singleton<HitManager>
{
    // Set in the scene.
    public Text? hitText;

    public void LoadHitData(double damage, string? shotType, double armyBoostDamage, double orderBoostDamage)
    {
        if (!hitText.IsAlive()) return;
        var line = (string.IsNullOrEmpty(shotType) ? "Hit" : shotType) + ": " + Numbers.Format(damage, "0") + " damage";
        if (armyBoostDamage != 0) line += ", army +" + Numbers.Format(armyBoostDamage, "0");
        if (orderBoostDamage != 0) line += ", order +" + Numbers.Format(orderBoostDamage, "0");
        hitText.text = line;
    }
}
