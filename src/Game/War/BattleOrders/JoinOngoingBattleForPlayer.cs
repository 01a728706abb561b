using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "OngoingRealBattlePlayerJoinScene": the player's first battle order, its battle and the country to
/// fight for with its flag, and Join, or Travel when he stands outside the battle's state; both join the order on
/// the server first. No order leaves the no-order message and no button.
/// </summary>
public sealed class JoinOngoingBattleForPlayer : Singleton<JoinOngoingBattleForPlayer>
{
    public const string SceneName = "OngoingRealBattlePlayerJoinScene";

    const string Background = "Background Home";

    public long playerId;

    /// <summary>The first order, kept until the next fill.</summary>
    public RememberedBattleOrder? order;

    // Set in the scene.
    public Text? battleNameToShow;
    public Text? presideslectedSide;
    public Image? c3Img;
    public Button? JoinBtn;
    public Button? travelBtn;
    public Image? bgForOngoingRealBattleMainForPlayer;
    public GameObject? orderPanel;
    public Text? travelNote;

    protected override void Start() => Guard(() =>
    {
        if (bgForOngoingRealBattleMainForPlayer.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForOngoingRealBattleMainForPlayer);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        var url = UrlBuilder.Append(Urls.urlForGetBattleOrderForPlayerFromPresidentDashBoard, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PojoForPlayerToJoin>>(url, OrdersArrived));
        SendScreenView();
    });

    void OrdersArrived(List<PojoForPlayerToJoin> orders) => Guard(() =>
    {
        if (BattleOrderJoin.First(orders) is not { } first) return;
        NoBattleOrderMsgUI.instance?.Close();
        SetText(battleNameToShow, first.battleName);
        SetText(presideslectedSide, first.fightingWithCountryName);
        if (c3Img.IsAlive()) IconManager.instance.DisplayFlagIcons(first.fightingWithCountryName, c3Img);
        order = BattleOrderJoin.Remember(first);
        if (orderPanel.IsAlive()) orderPanel.SetActive(true);
        SetText(travelNote, first.needTravel ? $"You stand outside the battle: fly to {first.stateName}, {first.countryName} first." : "");
        if (JoinBtn.IsAlive()) JoinBtn.gameObject.SetActive(!first.needTravel);
        if (travelBtn.IsAlive()) travelBtn.gameObject.SetActive(first.needTravel);
    });

    public void OnClickedJoinBattleForPlayer() => BattleOrderJoin.Join(this, JoinBtn, playerId, order, BattleOrderJoin.GoToBattle);

    public void OnClickTravelToJoinbattle() => BattleOrderJoin.Join(this, travelBtn, playerId, order, BattleOrderJoin.GoToTravel);
}
