using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The defending side's total: "Total Damage : " and the whole figure, nothing while it is 0.</summary>
public sealed class RHSTotalDamage : Singleton<RHSTotalDamage>
{
    // Set in the scene.
    public Text? totalDamage;

    public void LoadRHSTotalDamage(double total) => SetText(totalDamage, LHSTotalDamage.Caption + Numbers.Format(total, "#"));
}
