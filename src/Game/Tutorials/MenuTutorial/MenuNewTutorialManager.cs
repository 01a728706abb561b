using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>
/// The menu tour: it switches the menu's six tabs itself, and on each tab lights pointer marks on the buttons being
/// explained and shows one tip box per step; a tap on the tip moves to the next step. Nothing is sent or stored.
/// </summary>
public sealed class MenuNewTutorialManager : Behaviour
{
    /// <summary>The tabs in order: 0 home, 1 market, 2 battle, 3 country, 4 store, 5 other.</summary>
    public List<Button> menuBtns = [];
    public List<GameObject> homePointers = [];
    public List<GameObject> marketPointers = [];
    public List<GameObject> countryPointers = [];
    public List<GameObject> storePointers = [];
    public List<GameObject> otherPointers = [];
    public List<GameObject> homeTips = [];
    public List<GameObject> marketTips = [];
    public List<GameObject> battleTips = [];
    public List<GameObject> countryTips = [];
    public List<GameObject> storeTips = [];
    public List<GameObject> otherTips = [];
    public Animator? tipAnim;
    public GameObject? homeButton;

    protected override void Start() => tipAnim?.SetBool("show", true);

    public void OnClickHomeTip() => Steps(() => Tab(0), () => On(homePointers, 0), () => Off(homeTips, 0), () => On(homeTips, 1));

    public void OnClickHomeTip1() => Steps(() => Off(homeTips, 1), () => On(homeTips, 2));

    public void OnClickHomeTip2() => Steps(() => Off(homePointers, 0), () => On(homePointers, 1), () => Off(homeTips, 2), () => On(homeTips, 3));

    public void OnClickHomeTip3() => Steps(() => Off(homeTips, 3), () => On(homeTips, 4));

    public void OnClickHomeTip4() => Steps(() => Off(homePointers, 1), () => On(homePointers, 2), () => Off(homeTips, 4), () => On(homeTips, 5));

    public void OnClickHomeTip5() => Steps(() => Off(homePointers, 2), () => On(homePointers, 3), () => Off(homeTips, 5), () => On(homeTips, 6));

    public void OnClickHomeTip6() => Steps(() => Off(homeTips, 6), () => On(homeTips, 7));

    public void OnClickHomeTip7() => Steps(() => Off(homePointers, 3), () => On(homePointers, 4), () => On(homePointers, 5), () => On(homePointers, 6),
        () => Off(homeTips, 7), () => On(homeTips, 8));

    public void OnClickHomeTip8() => Steps(() => Tab(1), () => Off(homePointers, 4), () => Off(homePointers, 5), () => Off(homePointers, 6),
        () => On(marketPointers, 0), () => On(marketTips, 0));

    public void OnClickMarketTip() => Market(0);

    public void OnClickMarketTip1() => Market(1);

    public void OnClickMarketTip2() => Market(2);

    public void OnClickMarketTip3() => Market(3);

    public void OnClickMarketTip4() => Market(4);

    public void OnClickMarketTip5() => Market(5);

    public void OnClickMarketTip6() => Steps(() => Tab(2), () => On(battleTips, 0));

    public void OnClickBattleTip() => Steps(() => Off(battleTips, 0), () => On(battleTips, 1));

    public void OnClickBattleTip1() => Steps(() => Tab(3), () => On(countryPointers, 0), () => On(countryPointers, 1), () => On(countryPointers, 2),
        () => On(countryTips, 0));

    public void OnClickCountry() => Steps(() => Off(countryPointers, 0), () => Off(countryPointers, 1), () => Off(countryPointers, 2),
        () => On(countryPointers, 3), () => Off(countryTips, 0), () => On(countryTips, 1));

    public void OnClickCountry1() => Country(1);

    public void OnClickCountry2() => Country(2);

    public void OnClickCountry3() => Country(3);

    public void OnClickCountry4() => Steps(() => Tab(4), () => On(storePointers, 0), () => On(storeTips, 0));

    public void OnClickStore() => Store(0);

    public void OnClickStore1() => Store(1);

    public void OnClickStore2() => Steps(() => Tab(5), () => On(otherPointers, 0), () => On(otherTips, 0));

    public void OnClickOther() => Steps(() => Off(otherPointers, 0), () => On(otherPointers, 1), () => On(otherPointers, 2),
        () => Off(otherTips, 0), () => On(otherTips, 1));

    public void OnClickOther1() => Steps(() => Off(otherPointers, 1), () => Off(otherPointers, 2), () => Off(otherTips, 1), () => On(otherTips, 2),
        () => Shown(homeButton));

    public void OnClickFinishNavTutorial() => SceneManager.LoadScene("PlayerDashBoard");

    public void OnClickSkip() => SceneManager.LoadScene("PlayerDashboard");

    /// <summary>Market steps 10 to 15: the mark and the tip move from entry k to k + 1.</summary>
    void Market(int k) => Steps(() => Off(marketPointers, k), () => On(marketPointers, k + 1), () => Off(marketTips, k), () => On(marketTips, k + 1));

    /// <summary>Country steps 20 to 22: the mark moves from entry k + 2 to k + 3, the tip from k to k + 1.</summary>
    void Country(int k) => Steps(() => Off(countryPointers, k + 2), () => On(countryPointers, k + 3), () => Off(countryTips, k), () => On(countryTips, k + 1));

    /// <summary>Store steps 24 and 25.</summary>
    void Store(int k) => Steps(() => Off(storePointers, k), () => On(storePointers, k + 1), () => Off(storeTips, k), () => On(storeTips, k + 1));

    /// <summary>One step's actions in order; a missing entry ends the step after the actions before it.</summary>
    static void Steps(params Func<bool>[] actions) => Guard(() =>
    {
        foreach (var action in actions)
            if (!action()) return;
    });

    /// <summary>Exactly as a tap on the tab: it becomes the selected control and its click action runs.</summary>
    bool Tab(int index)
    {
        if (index >= menuBtns.Count || !menuBtns[index].IsAlive()) return false;
        var tab = menuBtns[index];
        tab.Select();
        tab.onClick.Invoke();
        return true;
    }

    static bool On(List<GameObject> list, int index) => Set(list, index, true);

    static bool Off(List<GameObject> list, int index) => Set(list, index, false);

    static bool Set(List<GameObject> list, int index, bool shown)
    {
        if (index >= list.Count || !list[index].IsAlive()) return false;
        list[index].SetActive(shown);
        return true;
    }

    static bool Shown(GameObject? go)
    {
        if (!go.IsAlive()) return false;
        go.SetActive(true);
        return true;
    }
}
