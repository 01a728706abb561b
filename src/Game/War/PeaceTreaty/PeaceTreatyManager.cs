using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The scene "PeaceTreaty": the proposal form, the board of treaties waiting for an answer and of the history, and
/// their dialogs, all from one reply, which every accepted action asks for again a second later.
/// </summary>
public sealed class PeaceTreatyManager : Singleton<PeaceTreatyManager>
{
    public const string SceneName = "PeaceTreaty";

    const string Background = "BackgroundPoliticalParty";
    const float ReloadSeconds = 1f;

    public long playerId;
    public PeaceTreatyInitialData? peaceTreatyInitialData;
    public List<PossibleCountry> possibleCountries = new();
    public List<PendingCountry> pendingCountries = new();

    // Set in the scene.
    public Image? bgForPeaceTreatyManager;

    protected override void Awake()
    {
        base.Awake();
        playerId = PlayerSession.Instance.playerId;
    }

    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        if (bgForPeaceTreatyManager.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForPeaceTreatyManager);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        LoadPeaceTreatyAllData();
    });

    public void LoadPeaceTreatyAllData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<PeaceTreatyInitialData>(
            UrlBuilder.Append(Urls.urlForPresidentDashboardProposeAlliesGetViews, playerId), GetPeaceTreatyInitialData)));

    /// <summary>Asks for the screen again a second later; run on the routine of the part whose action was accepted.</summary>
    public IEnumerator LoadAfterASecond()
    {
        yield return Wait.Seconds(ReloadSeconds);
        LoadPeaceTreatyAllData();
    }

    /// <summary>Keeps the reply; an empty country list leaves the dropdown and the chosen country as they were.</summary>
    public void GetPeaceTreatyInitialData(PeaceTreatyInitialData reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        peaceTreatyInitialData = reply;
        pendingCountries = reply.pendingCountries ?? new();
        if (reply.possibleCountries is { Count: > 0 } countries)
        {
            possibleCountries = countries;
            PeaceTreatyForm.instance.countryId = countries[0]?.id ?? 0;
            PeaceTreatyPossibleCountriesDropdown.instance.GetCountryListData(countries);
        }
        PeaceTreatyForm.instance.LoadFIllForm(Numbers.General(reply.peaceTreatyTime), Numbers.General(reply.requiredGold));
        PeaceTreatyNotificationBoard.instance.LoadNotificationBoard(pendingCountries, reply.peaceTreatyRequestByYouHistory ?? [], reply.peaceTreatyRequestToYouHistory ?? []);
    });
}
