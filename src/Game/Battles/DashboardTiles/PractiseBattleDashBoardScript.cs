using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The practice-battle tile and its feed.</summary>
public sealed class PractiseBattleDashBoardScript : DashboardBattleTile
{
    protected override void Start()
    {
        var feed = PractiseBattleDashBoardWebSocket.instance;
        if (!feed.IsAlive()) return;
        feed.owner = this;
        feed.EstablishConnection("dashboard", PlayerSession.Instance.playerId, PlayerSession.Instance.token ?? "");
    }
}
