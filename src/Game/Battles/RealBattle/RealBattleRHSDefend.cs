using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's defend button; its label, too, reads "attack for" and the side it fights for.</summary>
public sealed class RealBattleRHSDefend : Singleton<RealBattleRHSDefend>
{
    public Button? defendButton;

    protected override void Awake()
    {
        base.Awake();
        defendButton = GetComponent<Button>();
        defendButton?.onClick.AddListener(() => RealBattleDefendRHSManager.instance.OnClickDefend());
    }

    public void AttackFor(string? country) => BattleNumbers.Label(defendButton, "attack for " + country);
}
