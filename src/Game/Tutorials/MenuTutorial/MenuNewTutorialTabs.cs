using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>The tour's copy of the menu's tabs: a tab's page replaces the one shown, and its button shows it is on.</summary>
public sealed class MenuNewTutorialTabs : Behaviour
{
    public List<GameObject> pages = [];
    public List<Button> tabs = [];

    public void Show(int index)
    {
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].IsAlive()) pages[i].SetActive(i == index);
        for (var i = 0; i < tabs.Count; i++)
            if (tabs[i].IsAlive()) Mark(tabs[i], i == index);
    }

    /// <summary>The tab that is on wears the primary face and its dark ink, as a primary button does.</summary>
    static void Mark(Button tab, bool on)
    {
        tab.colors = on ? Theme.PrimaryStates : Theme.SecondaryStates;
        if (tab.label.IsAlive()) tab.label.color = on ? Theme.OnAccent : Theme.TextPrimary;
    }
}
