using Game.Core;
using Game.Politics;

namespace Game.War;

/// <summary>
/// The battle orders of the president's country, from the president dashboard: the first order opens the event
/// dialog with a FIGHT or a travel button, and FIGHT joins the order on the server before entering the battle. No
/// order opens nothing.
/// </summary>
public sealed class BattleOrderUiForPresidentDashBoard : Singleton<BattleOrderUiForPresidentDashBoard>
{
    public const string CallText = "Your Country Needs You.";

    /// <summary>The first order whenever it needs travel: the dialog's travel goes there without joining.</summary>
    public PojoForPlayerToJoin? globalPlayerToJoin;

    /// <summary>The first order, kept until the next fill.</summary>
    public RememberedBattleOrder? order;

    public void CheckForJoinBattle() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForGetBattleOrderForPlayerFromPresidentDashBoard, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PojoForPlayerToJoin>>(url, OrdersArrived));
    });

    void OrdersArrived(List<PojoForPlayerToJoin> orders) => Guard(() =>
    {
        if (BattleOrderJoin.First(orders) is not { } first) return;
        order = BattleOrderJoin.Remember(first);
        var dialog = PresidentDashBoardEventSceneChange.instance;
        if (!first.needTravel)
        {
            dialog?.LoadUIWithJoinBattleButtonForBattleOrder(CallText);
            return;
        }
        globalPlayerToJoin = first;
        dialog?.LoadUIWithTravelBtnForBattleOrder(CallText);
    });

    public void OnClickedJoinBattleForPlayer() =>
        BattleOrderJoin.Join(this, PresidentDashBoardEventSceneChange.instance?.join_btn, PlayerSession.Instance.playerId, order, BattleOrderJoin.GoToBattle);

    /// <summary>Joins before travelling; the dashboard's own travel button goes without joining.</summary>
    public void OnClickTravelToJoinbattle() =>
        BattleOrderJoin.Join(this, PresidentDashBoardEventSceneChange.instance?.travel_btn, PlayerSession.Instance.playerId, order, BattleOrderJoin.GoToTravel);
}
