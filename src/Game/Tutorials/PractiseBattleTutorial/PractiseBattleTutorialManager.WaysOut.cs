/*
 * Ends the tutorial or shows how its battle stands. The scene changes go through Leave, which
 * closes the channel and then loads the named scene. EndRound stays in the scene and swaps the
 * fight panel for the end panel. Report requests use a web call whose reply reaches
 * PracticeReports.Show, marked as ongoing or finished by the callback chosen.
 */
using Engine;
using Game.Battles;
using Game.Core;

namespace Game.Tutorials;

/// <summary>The tutorial's reports and its ways out; each way out closes the tutorial channel first.</summary>
public sealed partial class PractiseBattleTutorialManager
{
    public void GoToRealGame() => Leave("PlayerDashboard");

    public void SkipTutorial() => Leave("PlayerDashBoard");

    public void BackToDashboard() => Guard(() =>
    {
        // The overlay opens before Leave starts the scene change.
        RestManager.OpenOverlay();
        Leave("PlayerDashBoard");
    });

    public void FinishTutorial() => Leave(PracticeBattleManager.SceneName);

    public void Replay() => Leave(PracticeBattleManager.SceneName);

    public void GoToProductMarket() => Guard(() =>
    {
        // Stores the practice battle's scene, not this tutorial's, and must be set before the
        // market loads.
        SceneSwitchData.Instance.sceneName = PracticeBattleManager.SceneName;
        Leave("ProductMarket");
    });

    void Leave(string scene) => Guard(() =>
    {
        CloseFeed();
        SceneManager.LoadScene(scene);
    });

    public void EndRound() => Guard(() =>
    {
        // With the channel closed first, no late battle state reopens the fight panel over the end
        // panel.
        CloseFeed();
        if (endPanel.IsAlive()) endPanel.Open();
        if (hud?.fightPanel is { } panel && panel.IsAlive()) panel.Close();
    });

    // Reports.

    /// <summary>The session is over: the channel closes and the finished report takes the battle's place.</summary>
    public void GetPracticeBattleReport() => Guard(() =>
    {
        CloseFeed();
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(PracticeReports.Url(practiceBattleId), GetReportData));
    });

    public void OnClickGetPracticeBattleReport() => OnClickGetPracticeBattleReport(practiceBattleId);

    /// <summary>
    /// The channel stays open here, because the battle is still running while its report is shown.
    /// </summary>
    public void OnClickGetPracticeBattleReport(long id) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(PracticeReports.Url(id), GetReportDataOngoing)));

    /// <summary>
    /// Shows the report as finished, but unlike GetPracticeBattleReport leaves the channel as it
    /// is.
    /// </summary>
    public void OnClickGetPracticeBattleReportWithNextSession(long id) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RealBattleHistoryPOJO>(PracticeReports.Url(id), GetReportData)));

    void GetReportData(RealBattleHistoryPOJO reply) => PracticeReports.Show(reply, report, hud?.fightPanel, ongoing: false);

    void GetReportDataOngoing(RealBattleHistoryPOJO reply) => PracticeReports.Show(reply, report, hud?.fightPanel, ongoing: true);
}
