using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "HiremercenaryForPlayer": the mercenary offers open to the player, one row each with Join, or Travel
/// where he stands outside the battle's state; an offer not yet taken is taken on the server first.
/// </summary>
public sealed class HireMercenaryForPlayer : Singleton<HireMercenaryForPlayer>
{
    public const string SceneName = "HiremercenaryForPlayer";
    public const string OffersPath = "mmorpg/president-dashboard/hire-mercenary/get-hire-mercenary-for-player?playerId=";
    public const string JoinPath = "mmorpg/president-dashboard/hire-mercenary/join-player?playerId=";
    public const string NotJoined = "You could not join this offer.";

    const string Background = "Background Home";

    public long playerId;

    // The chosen offer's battle and where it is fought.
    public long selectedBattleId;
    public long selectedStateId;
    public long selectedDefenderCountryId;
    public string? selectedStateName;
    public string? selectedDefenderCountryName;

    // Set in the scene.
    public GameObject? Parent;
    public GameObject? rowTemplate;
    public GameObject? emptyText;
    public Image? bgForHireMercenaryForPlayer;

    protected override void Start() => Guard(() =>
    {
        if (bgForHireMercenaryForPlayer.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForHireMercenaryForPlayer);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        var url = UrlBuilder.Append(Urls.serverURL + OffersPath, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<GetHireMercenaryForPresidentPojo?>>(url, ShowOffers));
        SendScreenView();
    });

    public void ShowOffers(List<GetHireMercenaryForPresidentPojo?>? offers) => Guard(() =>
    {
        DestroyRows(Parent);
        AddPlacedRows(rowTemplate, Parent, offers ?? [], (row, offer, _) => row.GetComponent<HireMercenaryForPlayerTablePrefabScript>()?.FillRowData(offer));
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(Parent));
    });

    /// <summary>Takes the offer on the server, the row's button greyed until the reply; true goes on, false stays and says so.</summary>
    public void Join(HireMercenaryForPlayerTablePrefabScript row, Button? pressed, Action then) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(then);
        var url = UrlBuilder.Query(UrlBuilder.Append(Urls.serverURL + JoinPath, playerId), "mercenaryId", row.selectedMerceneryId);
        StartRoutine(Locking(pressed, Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, joined => Guard(() =>
        {
            if (joined) then();
            else SayWhy(NotJoined);
        }))));
    });

    /// <summary>Into the offer's battle.</summary>
    public void GoToBattle(HireMercenaryForPlayerTablePrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        selectedBattleId = row.selectedBattleId;
        BattleRoads.ToBattle(selectedBattleId);
    });

    /// <summary>To the battle's state first; the flight ends in the battle.</summary>
    public void GoToTravel(HireMercenaryForPlayerTablePrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        selectedBattleId = row.selectedBattleId;
        selectedStateId = row.realBattleStateId;
        selectedDefenderCountryId = row.realBattleDefenderCountryId;
        selectedStateName = row.realBattleStateName;
        selectedDefenderCountryName = row.realBattleDefenderCountryName;
        BattleRoads.ToTravel(selectedBattleId, selectedDefenderCountryId, selectedStateId, selectedDefenderCountryName, selectedStateName);
    });
}
