using Engine;
using Game.Core;
using Game.Politics;

namespace Game.War;

/// <summary>
/// The battle orders of the president's country, from the president dashboard: the first order opens the event
/// dialog with a FIGHT or a travel button, and FIGHT joins the order on the server before entering the battle.
/// </summary>
public sealed class BattleOrderUiForPresidentDashBoard : Singleton<BattleOrderUiForPresidentDashBoard>
{
    public const string CallText = "Your Country Needs You.";

    /// <summary>The order whose destination and battle the dialog's travel uses.</summary>
    public PojoForPlayerToJoin? globalPlayerToJoin;

    public long battleOrderId;
    public long battleId;

    public void CheckForJoinBattle()
    {
        var url = UrlBuilder.Append(Urls.urlForGetBattleOrderForPlayerFromPresidentDashBoard, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PojoForPlayerToJoin>>(url, OrdersArrived));
    }

    void OrdersArrived(List<PojoForPlayerToJoin> orders) => Guard(() =>
    {
        // An empty list is a failure of the reply, as the player is told.
        var order = orders is { Count: > 0 } ? orders[0] : throw new InvalidOperationException("no battle order in the reply");
        battleOrderId = order.battleOrderId;
        battleId = order.battleId;
        var dialog = PresidentDashBoardEventSceneChange.instance;
        if (!order.needTravel)
        {
            dialog?.LoadUIWithJoinBattleButtonForBattleOrder(CallText);
            return;
        }
        globalPlayerToJoin = order;
        dialog?.LoadUIWithTravelBtnForBattleOrder(CallText);
    });

    public void OnClickedJoinBattleForPlayer()
    {
        var url = UrlBuilder.Query(Urls.urlForJoinBattleForPlayerFromPresidentDashBoard, "playerId", PlayerSession.Instance.playerId);
        url = UrlBuilder.Query(url, "battleOrderId", battleOrderId);
        var joined = battleId;
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, ok =>
        {
            if (!ok) return;
            var handOver = SceneSwitchData.Instance;
            handOver.sceneName = SceneManager.GetActiveScene().name;
            handOver.battleId = joined;
            SceneManager.LoadScene("RealBattle");
        }));
    }
}
