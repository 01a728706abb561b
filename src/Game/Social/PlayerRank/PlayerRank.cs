using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The scene "PlayerRank": the player's countrymen by rank first, everyone at a switch, either list asked again by
/// one of the world's criteria, and the rows of the last list narrowed to the names holding a typed text. Which
/// list shows lives in the switch's label, which names the list it switches to.
/// </summary>
public sealed class PlayerRank : Singleton<PlayerRank>
{
    public const string GlobalLabel = "GLOBAL RANK";
    public const string LocalLabel = "Local Rank";
    public const string GlobalTitle = "Global Rank";
    public const string NationalTitle = "National Rank";
    const string Background = "Background Work";

    public long playerId;

    // Set in the scene.
    public GameObject? ParentForPlayerRank;
    public GameObject? playerRankIndividualObject;
    public Text? headerForGlobalOrNationalRank;
    public GameObject? headerForNationality;
    public InputField? searchInputField;
    public Button? searchButton;
    public Button? ToggleBtn;
    public Image? bgForPlayerRank;
    public GameObject? emptyText;

    /// <summary>The rows of the last list received; every search runs over all of them.</summary>
    public List<PlayerRankPojo> playerRankForSearch = new();

    bool NationalShown => LabelOf(ToggleBtn) == GlobalLabel;

    protected override void Start() => Guard(() =>
    {
        if (bgForPlayerRank.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForPlayerRank);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        AskUnfiltered(Urls.urlForBeforeLocalRank);
        SendScreenView();
    });

    void AskUnfiltered(string url) =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerRankMainPojo>(UrlBuilder.Append(url, playerId), GetResponseForPlayerRank));

    public void GetResponseForPlayerRank(PlayerRankMainPojo? reply) => Guard(() =>
    {
        if (reply is null) return;
        ShowRows(playerRankForSearch = Present(reply.playerList));
        PlayerProfileFilterDropdown.registered?.FillDropdownData(reply.criteriaList);
    });

    public void GetResponseForPlayerRankFiltered(List<PlayerRankPojo>? rows) => Guard(() =>
    {
        if (rows is null) return;
        ShowRows(playerRankForSearch = Present(rows));
    });

    static List<PlayerRankPojo> Present(List<PlayerRankPojo>? rows) => (rows ?? []).Where(r => r is not null).ToList();

    void ShowRows(IEnumerable<PlayerRankPojo> rows)
    {
        DestroyRows(ParentForPlayerRank);
        AddRows(playerRankIndividualObject, ParentForPlayerRank, rows, (row, player) =>
        {
            row.SetActive(true);
            row.GetComponent<PlayerRankPrefabScript>()?.FillPlayerRankDetails(player);
        });
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(ParentForPlayerRank));
    }

    /// <summary>The switch: the title and the label change before the other list is asked for.</summary>
    public void OnclickToggleButtonGlobalOrLocal() => Guard(() =>
    {
        var label = ToggleBtn.IsAlive() ? ToggleBtn.label : null;
        if (NationalShown)
        {
            SetText(headerForGlobalOrNationalRank, GlobalTitle);
            if (headerForNationality.IsAlive()) headerForNationality.SetActive(true);
            SetText(label, LocalLabel);
            AskUnfiltered(Urls.urlForBeforeGlobalRank);
            return;
        }
        if (headerForNationality.IsAlive()) headerForNationality.SetActive(false);
        SetText(headerForGlobalOrNationalRank, NationalTitle);
        SetText(label, GlobalLabel);
        AskUnfiltered(Urls.urlForBeforeLocalRank);
    });

    /// <summary>The shown list asked again by a criterion; its name is sent as typed by the world, encoded.</summary>
    public void ApplyFiler(string? filterBy) => Guard(() =>
    {
        var url = UrlBuilder.Append(NationalShown ? Urls.urlForPlayerLocalRank : Urls.urlForPlayerGlobalRank, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerRankPojo>>(UrlBuilder.Query(url, "criteria", filterBy), GetResponseForPlayerRankFiltered));
    });

    /// <summary>The last list's rows whose names hold the typed text, letter case aside; nothing is asked.</summary>
    public void onClickSearchButton() => Guard(() =>
    {
        var typed = (searchInputField.IsAlive() ? searchInputField.text : "").ToLowerInvariant();
        ShowRows(playerRankForSearch.Where(p => p.playerName is { } name && name.ToLowerInvariant().Contains(typed, StringComparison.Ordinal)));
    });
}
