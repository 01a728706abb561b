using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The manager of the party scenes: asks on entry whether the player belongs to a party and, by the scene's two
/// settings, opens the party dashboard (with the scene's election after it) or the no-party form.
/// </summary>
public sealed class PoliticalPartyManager : Singleton<PoliticalPartyManager>
{
    public long playerId;

    // Scene settings.
    public bool isPolitician;
    public bool isPresident;

    // Set in the scene.
    public Image? bgForPoliticalpartyManager;

    const string Background = "BackgroundPoliticalParty";

    protected override void Start() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        Route();
        if (bgForPoliticalpartyManager.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForPoliticalpartyManager);
    });

    void Route()
    {
        if (isPolitician) CheckIsPolitician();
        else if (isPresident) CheckPresident();
        else RetriveInitialData();
    }

    string AffiliationUrl => UrlBuilder.Query(Urls.urlForCheckPlayersPoliticalPartyAffiliation, "player-id", playerId);

    public void CheckIsPolitician() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(AffiliationUrl, GetBoolFromCheckIsPolitician)));

    public void CheckPresident() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(AffiliationUrl, GetBoolFromCheckIsPresident)));

    /// <summary>Also the road after founding or joining: the dashboard alone, whatever the scene.</summary>
    public void RetriveInitialData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(AffiliationUrl, GetBoolFromApplyPoliticalPartyLeadership)));

    public void GetBoolFromCheckIsPolitician(bool inParty)
    {
        if (inParty) MyPartyDashboard.instance!.LoadMyPartyDashboardFromPartyElection();
        else NoPartyFoundForm.instance!.Open();
    }

    public void GetBoolFromCheckIsPresident(bool inParty)
    {
        if (inParty) MyPartyDashboard.instance!.LoadMyPartyDashboardFromPresidentElection();
        else MyPartyDashboard.instance!.CheckPresidentalLeaderElectionStartTimeNormal();
    }

    public void GetBoolFromApplyPoliticalPartyLeadership(bool inParty)
    {
        if (inParty) MyPartyDashboard.instance!.LoadMyPartyDashboard();
        else NoPartyFoundForm.instance!.Open();
    }

    /// <summary>Back from the founding form or the join list to the no-party form.</summary>
    public void OnClickBackToParty() => Guard(() =>
    {
        PartyCreationForm.instance?.Close();
        JoinPartyMenu.instance?.Close();
        NoPartyFoundForm.instance?.Open();
    });

    // Only a dashboard in front is reloaded on a resume; the forms keep what the player was doing.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        Guard(() =>
        {
            if (MyPartyDashboard.instance is not { } dashboard || !dashboard.IsAlive() || !dashboard.CheckIfOpen()) return;
            NoPartyFoundForm.instance?.Close();
            PartyCreationForm.instance?.Close();
            PartyElectionUI.instance?.Close();
            PresidentElectionUI.instance?.Close();
            PartyInfoUIParent.instance?.Close();
            Route();
        });
    }
}
