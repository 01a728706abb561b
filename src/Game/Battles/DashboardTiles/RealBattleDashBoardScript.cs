/*
 * Hands this tile to the real-battle socket when the scene starts; without a socket instance, no
 * feed is opened.
 */
using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The real-battle tile and its feed.</summary>
public sealed class RealBattleDashBoardScript : DashboardBattleTile
{
    public GameObject? prefabObjectforRealBattleInDashboard { get => cardTemplate; set => cardTemplate = value; }

    protected override void Start() => RealBattleDashBoardSocket.instance?.OpenFor(this);
}
