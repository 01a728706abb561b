using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.War;

/// <summary>
/// The dashboard's battle-order panel: it keeps the player's first order from his pending events, and its button,
/// like the event list's "Battle Order" row, opens the event dialog "Fight For" the order's country, with FIGHT, or
/// with travel when the player stands elsewhere; either joins the order on the server first.
/// </summary>
public sealed class BattleOrderUI : SingletonUi<BattleOrderUI>
{
    public const string FightFor = "Fight For ";

    /// <summary>The pending events last handed over.</summary>
    public GetAllEventForPlayerPOJO? battleOrders;

    /// <summary>The first order, kept until the next fill.</summary>
    public RememberedBattleOrder? order;

    // Set in the scene.
    public Button? joinButton;

    /// <summary>Keeps the first order and binds the panel's button to its dialog; a refresh replaces the action, never adds one.</summary>
    public void GetObjectForPlayerForGetBattleOrder(GetAllEventForPlayerPOJO events) => Guard(() =>
    {
        if (joinButton.IsAlive()) joinButton.onClick.RemoveAllListeners();
        battleOrders = events;
        if (Keep(events) is not { } first || !joinButton.IsAlive()) return;
        joinButton.onClick.AddListener(() => Guard(() => OpenDialog(first)));
    });

    /// <summary>The event list's row: the pending events asked afresh, and the dialog of their first order at once.</summary>
    public void CheckForJoinBattleOnClick() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForRaiseFundInformation, PlayerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetAllEventForPlayerPOJO>(url, events => Guard(() =>
        {
            if (Keep(events) is { } first) OpenDialog(first);
        })));
    });

    public void OnClickedJoinBattleForPlayer() =>
        BattleOrderJoin.Join(this, Dialog?.join_btn, PlayerId, order, BattleOrderJoin.GoToBattle);

    public void OnClickTravelToJoinbattle() =>
        BattleOrderJoin.Join(this, Dialog?.travel_btn, PlayerId, order, BattleOrderJoin.GoToTravel);

    PojoForPlayerToJoin? Keep(GetAllEventForPlayerPOJO? events)
    {
        if (BattleOrderJoin.First(events?.battleOrderList) is not { } first) return null;
        order = BattleOrderJoin.Remember(first);
        return first;
    }

    /// <summary>This panel closes first: the event dialog lies under it.</summary>
    void OpenDialog(PojoForPlayerToJoin first)
    {
        Close();
        var text = FightFor + first.fightingWithCountryName;
        if (first.needTravel) Dialog?.LoadUIWithTravelBtnForBattleOrder(text);
        else Dialog?.LoadUIWithJoinBattleButtonForBattleOrder(text);
    }

    static PlayerDashBoardEventSceneChangeUI? Dialog => PlayerDashBoardEventSceneChangeUI.instance;

    /// <summary>The dashboard's copy of the session's player id, taken when it started.</summary>
    static long PlayerId => PlayerDashBoardScript.registered?.playerId ?? PlayerSession.Instance.playerId;
}
