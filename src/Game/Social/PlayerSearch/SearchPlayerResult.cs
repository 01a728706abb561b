using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// Every player the world finds by the name last searched in the header, one row each in the world's order; a
/// tapped row opens that player's profile by the id it carries.
/// </summary>
public sealed class SearchPlayerResult : Singleton<SearchPlayerResult>
{
    // Set in the scene.
    public GameObject? rowParent;
    public GameObject? playerNameIndividualObjectToDisplayInPanel;
    public Image? bgForSearchScene;
    public Text? searchedText;
    public GameObject? emptyText;

    public List<SearchPlayerFrommHeaderBarPojo> playerSearch = new();
    public string? NameOfPlayerSearched;

    /// <summary>The row last tapped.</summary>
    public GameObject? referenceObject;

    protected override void Start() => Guard(() =>
    {
        if (bgForSearchScene.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForSearchScene);
        NameOfPlayerSearched = SearchStaticutility.Instance.fName ?? "";
        SetText(searchedText, "Players found for \u201c" + NameOfPlayerSearched + "\u201d");
        var url = UrlBuilder.Append(Urls.urlForPlayerSearchFromAllScene, NameOfPlayerSearched);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<SearchPlayerFrommHeaderBarPojo>>(url, ShowHits));
    });

    void ShowHits(List<SearchPlayerFrommHeaderBarPojo> reply)
    {
        playerSearch = reply;
        DestroyRows(rowParent);
        AddRows(playerNameIndividualObjectToDisplayInPanel, rowParent, reply, (row, hit) =>
        {
            row.SetActive(true);
            var texts = row.GetComponentsInChildren<Text>(includeInactive: true);
            texts[0].text = hit.fullName ?? "";
            texts[1].text = Numbers.General(hit.id);
            row.GetComponent<Button>()?.onClick.AddListener(() => OnClickedSearchedList(row));
        });
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(rowParent));
    }

    /// <summary>Opens the profile of the tapped row, whose second text is the player's id.</summary>
    public void OnClickedSearchedList(GameObject row) => Guard(() =>
    {
        referenceObject = row;
        var idText = row.GetComponentsInChildren<Text>(includeInactive: true)[1].text;
        SearchStaticutility.Instance.PlayerIdSearched = Numbers.ReadWhole(idText);
        SceneManager.LoadScene("PlayerProfileAfterSearch");
    });
}
