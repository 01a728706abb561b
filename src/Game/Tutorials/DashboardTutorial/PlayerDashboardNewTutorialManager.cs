using Engine;

namespace Game.Tutorials;

/// <summary>
/// The first-time dashboard: six messages stepped by taps, four dashboard parts raised above the dimmed screen in
/// turn, then the way on to the menu tour or the work tutorial.
/// </summary>
public sealed class PlayerDashboardNewTutorialManager : MockDashboardTutorial
{
    /// <summary>Where a raised part goes in its parent's drawing order: above the dimmed layer.</summary>
    public const int RaisedPosition = 11;

    public List<GameObject> msgParts = [];
    public List<GameObject> msg = [];
    public GameObject? nav;

    protected override void Start() => Guard(() =>
    {
        Begin(food: TenMinutes, practiceBattle: FortyFiveMinutes, realBattle: FortyFiveMinutes);
        Show(msg, 0, true);
    });

    public void OnClickmsg1() => Guard(() => Step(from: 0, returned: null, returnTo: 0, raised: 0));

    public void OnClickmsg2() => Guard(() => Step(from: 1, returned: 0, returnTo: 1, raised: 1));

    public void OnClickmsg3() => Guard(() => Step(from: 2, returned: 1, returnTo: 2, raised: 2));

    public void OnClickmsg4() => Guard(() => Step(from: 3, returned: 2, returnTo: 3, raised: 3));

    public void OnClickmsg5() => Guard(() =>
    {
        Step(from: 4, returned: 3, returnTo: 3, raised: null);
        if (At(msg, 5) is not null && nav.IsAlive()) nav.SetActive(true);
    });

    public void GotoNav() => SceneManager.LoadScene("MenuPageNewTutorial");

    public void OpenWorkTutorial() => SceneManager.LoadScene("WorkNewTutorial");

    /// <summary>One tap: the message moves on and the highlight passes from one part to the next.</summary>
    void Step(int from, int? returned, int returnTo, int? raised)
    {
        // A missing entry stops the step where it is.
        if (!Show(msg, from, false) || !Show(msg, from + 1, true)) return;
        if (returned is { } r)
        {
            if (At(msgParts, r) is not { } part) return;
            part.SetSiblingIndex(returnTo);
        }
        if (raised is { } u && At(msgParts, u) is { } up) up.SetSiblingIndex(RaisedPosition);
    }

    static bool Show(List<GameObject> list, int index, bool shown)
    {
        if (At(list, index) is not { } go) return false;
        go.SetActive(shown);
        return true;
    }

    static GameObject? At(List<GameObject> list, int index) =>
        index < list.Count && list[index].IsAlive() ? list[index] : null;
}
