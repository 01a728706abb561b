using Game.Core;
using Game.Startup;

namespace Game.War;

/// <summary>The battle orders of the player's country; the event dialog's battle-order variants act through it.</summary>
public sealed class BattleOrderUI : SingletonUi<BattleOrderUI>
{
    /// <summary>The pending events last handed over; they carry at least one order.</summary>
    public GetAllEventForPlayerPOJO? battleOrders;

    public void GetObjectForPlayerForGetBattleOrder(GetAllEventForPlayerPOJO events) => battleOrders = events;

    public void CheckForJoinBattleOnClick() { }

    public void OnClickTravelToJoinbattle() { }

    public void OnClickedJoinBattleForPlayer() { }
}
