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
            if (tabs[i].IsAlive()) tabs[i].colors = i == index ? Theme.PrimaryStates : Theme.SecondaryStates;
    }
}
