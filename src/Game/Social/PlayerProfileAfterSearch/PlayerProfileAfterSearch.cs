/*
 * Loads and shows the profile of another player. Start takes the id from SearchStaticutility and
 * requests the profile, and ShowProfile hands the reply to the shared panel, the medal rows and
 * the photo download.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Social;

/// <summary>Another player's profile, read-only: the player last chosen from a search, a party's members or the minister candidates.</summary>
public sealed class PlayerProfileAfterSearch : Singleton<PlayerProfileAfterSearch>
{
    // Set in the scene.
    public PlayerProfilePanelPrefabScript? PlayerProfilePanel;
    public GameObject? MedalGameObject;
    public GameObject? ParentContentForMedal;
    public Image? bgForPlayerProfileAfterSearch;
    public Image? pp;

    public long playerId;

    protected override void Start() => Guard(() =>
    {
        if (bgForPlayerProfileAfterSearch.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Home", bgForPlayerProfileAfterSearch);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        // Read once, at the start, so the id must be stored before this scene opens.
        playerId = SearchStaticutility.Instance.PlayerIdSearched;
        var url = UrlBuilder.Append(Urls.urlForPlayerProfileOthers, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PlayerProfileResponse>(url, ShowProfile));
    });

    void ShowProfile(PlayerProfileResponse reply)
    {
        // Details and panel are both checked before anything is drawn, so a failed check leaves
        // the page unfilled.
        var detail = reply.playerDetail ?? throw new InvalidOperationException("a profile without details");
        if (!PlayerProfilePanel.IsAlive()) throw new InvalidOperationException("the profile is missing its panel");
        PlayerProfilePanel.fillProfilePanel(detail);
        // This is the only medal fill here, so medals keep the reply's order and those with
        // quantity 0 are listed too.
        ProfileMedalRows.Fill(MedalGameObject, ParentContentForMedal, reply.medalList);
        StartRoutine(PictureDownload.Into(pp, detail.profileImage));
    }
}
