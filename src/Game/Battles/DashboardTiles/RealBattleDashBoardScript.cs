using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The real-battle tile and its feed.</summary>
public sealed class RealBattleDashBoardScript : DashboardBattleTile
{
    public GameObject? prefabObjectforRealBattleInDashboard { get => cardTemplate; set => cardTemplate = value; }

    protected override void Start()
    {
        var feed = RealBattleDashBoardSocket.instance;
        if (!feed.IsAlive()) return;
        feed.owner = this;
        feed.EstablishConnection("dashboard", PlayerSession.Instance.playerId, PlayerSession.Instance.token ?? "");
    }
}
