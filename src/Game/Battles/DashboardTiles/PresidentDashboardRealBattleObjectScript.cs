using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The president dashboard's tile of the real battle that concerns the country, and its feed.</summary>
public sealed class PresidentDashboardRealBattleObjectScript : DashboardBattleTile
{
    public GameObject? prefabObjectforRealBattleInPresidentDashboard { get => cardTemplate; set => cardTemplate = value; }

    protected override void Start() => PresidentDashboardRealBattleSocket.instance?.OpenFor(this);
}
