using Engine;
using Game.Battles;
using Game.Core;

namespace Game.Tutorials;

/// <summary>
/// The eight tips over the live battle: each step closes the open tip, opens the next, and lights up the panels
/// it explains (their frame in front of everything) or puts their light out.
/// </summary>
public sealed partial class PractiseBattleTutorialManager
{
    public void OnClickTip0() => Guard(() =>
    {
        PracticeBattleNewTutorialTip1.instance?.Close();
        PracticeBattleNewTutorialTip2.instance?.OpenTip();
        Raise(0, true);
    });

    public void OnClickTip1() => Guard(() =>
    {
        PracticeBattleNewTutorialTip2.instance?.Close();
        PracticeBattleNewTutorialTip3.instance?.OpenTip();
        Raise(0, false);
        Raise(1, true);
    });

    public void OnClickTip2() => Guard(() =>
    {
        PracticeBattleNewTutorialTip3.instance?.Close();
        PracticeBattleNewTutorialTip4.instance?.OpenTip();
        Raise(1, false);
        Raise(2, true);
        WeaponLocker.instance?.Close();
    });

    public void OnClickTip3() => Guard(() =>
    {
        PracticeBattleNewTutorialTip4.instance?.Close();
        PracticeBattleNewTutorialTip5.instance?.OpenTip();
        Raise(2, false);
        Raise(3, true);
        Raise(4, true);
    });

    /// <summary>Inside the fifth tip: the battle buttons become usable and its second message shows.</summary>
    public void OnClickTip4NextTip() => Guard(() =>
    {
        foreach (var button in buttonsBattle) SetUsable(button, true);
        ShowMessage(0, false);
        ShowMessage(1, true);
    });

    public void OnClickTip4() => Guard(() =>
    {
        PracticeBattleNewTutorialTip5.instance?.Close();
        PracticeBattleNewTutorialTip6.instance?.OpenTip();
        Raise(3, false);
        Raise(4, false);
        Raise(5, true);
    });

    public void OnClickTip5() => Guard(() =>
    {
        PracticeBattleNewTutorialTip6.instance?.Close();
        PracticeBattleNewTutorialTip7.instance?.OpenTip();
        Raise(5, false);
        Raise(6, true);
    });

    public void OnClickTip6() => Guard(() =>
    {
        PracticeBattleNewTutorialTip7.instance?.Close();
        PracticeBattleNewTutorialTip8.instance?.OpenTip();
        Raise(6, false);
        CloseFeed();
    });

    public void OnClickTip7() => Guard(() =>
    {
        CloseFeed();
        SceneManager.LoadScene(menu ? "MenuPage" : PracticeBattleManager.SceneName);
    });

    /// <summary>A panel's frame on or off; a panel the scene does not have is passed over.</summary>
    void Raise(int index, bool front)
    {
        if (index >= panels.Count || !panels[index].IsAlive()) return;
        if (panels[index].Find("Spotlight") is { } light) light.SetActive(front);
    }

    void ShowMessage(int index, bool shown)
    {
        if (index < tip4msgs.Count && tip4msgs[index].IsAlive()) tip4msgs[index].SetActive(shown);
    }
}
