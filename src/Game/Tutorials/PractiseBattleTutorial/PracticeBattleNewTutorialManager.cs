/*
 * Runs a fixed chain of ten tips over a still battle screen. Start opens the first tip, and each
 * tip's button calls the handler here that closes that tip and opens the next. The eighth handler
 * passes control to HitManagerTutorial, whose timed routine opens tip 9 by itself. No step counter
 * is kept: the open tip is the only record of progress.
 */
using Engine;
using Game.Core;

namespace Game.Tutorials;

/// <summary>
/// The practice-battle walk-through: ten tips over a still battle screen, the hit video after the eighth, and the
/// end on the dashboard. Nothing is sent and nothing is stored.
/// </summary>
public sealed class PracticeBattleNewTutorialManager : SingletonUi<PracticeBattleNewTutorialManager>
{
    protected override void Start() => Guard(() => PracticeBattleNewTutorialTip1.instance?.OpenTip());

    /// <summary>
    /// The handler number is the number of the tip being closed: OnClickTip1 closes tip 1 and opens
    /// tip 2. A tip without an instance is passed over.
    /// </summary>
    public void OnClickTip1() => Guard(() =>
    {
        PracticeBattleNewTutorialTip1.instance?.Close();
        PracticeBattleNewTutorialTip2.instance?.OpenTip();
    });

    public void OnClickTip2() => Guard(() =>
    {
        PracticeBattleNewTutorialTip2.instance?.Close();
        PracticeBattleNewTutorialTip3.instance?.OpenTip();
    });

    public void OnClickTip3() => Guard(() =>
    {
        PracticeBattleNewTutorialTip3.instance?.Close();
        PracticeBattleNewTutorialTip4.instance?.OpenTip();
    });

    public void OnClickTip4() => Guard(() =>
    {
        PracticeBattleNewTutorialTip4.instance?.Close();
        PracticeBattleNewTutorialTip5.instance?.OpenTip();
    });

    public void OnClickTip5() => Guard(() =>
    {
        PracticeBattleNewTutorialTip5.instance?.Close();
        PracticeBattleNewTutorialTip6.instance?.OpenTip();
    });

    public void OnClickTip6() => Guard(() =>
    {
        PracticeBattleNewTutorialTip6.instance?.Close();
        PracticeBattleNewTutorialTip7.instance?.OpenTip();
    });

    public void OnClickTip7() => Guard(() =>
    {
        PracticeBattleNewTutorialTip7.instance?.Close();
        PracticeBattleNewTutorialTip8.instance?.OpenTip();
    });

    /// <summary>
    /// Tip 9 is not opened here. PlayVideo starts a 3 s wait that closes the hit panel and then
    /// opens it.
    /// </summary>
    public void OnClickTip8() => Guard(() =>
    {
        PracticeBattleNewTutorialTip8.instance?.Close();
        HitManagerTutorial.instance?.PlayVideo();
    });

    public void OnClickTip9() => Guard(() =>
    {
        PracticeBattleNewTutorialTip9.instance?.Close();
        PracticeBattleNewTutorialTip10.instance?.OpenTip();
    });

    public void GoToDashboard() => SceneManager.LoadScene("PlayerDashboard");
}
