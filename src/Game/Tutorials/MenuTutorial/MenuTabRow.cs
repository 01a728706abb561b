using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>The menu's six tabs as the tutorials copy them: switched by the tutorial, never by the player's taps.</summary>
public static class MenuTabRow
{
    static readonly string[] TabNames = ["Home", "Market", "Battle", "Country", "Store", "Other"];

    /// <summary>The tabs in order (0 home to 5 other), each showing its page in <paramref name="tabs"/> when clicked from code.</summary>
    public static List<Button> Build(GameObject body, MenuNewTutorialTabs tabs)
    {
        var row = Kit.ButtonRow(body, "Tabs");
        var made = new List<Button>();
        for (var i = 0; i < TabNames.Length; i++)
        {
            var index = i;
            var tab = Kit.SecondaryButton(row, TabNames[i], () => tabs.Show(index), TabNames[i] + "Tab");
            // Six across: the labels take the caption size so each stays on one line.
            tab.label!.fontSize = Theme.Caption;
            tab.label.horizontalOverflow = HorizontalWrapMode.Overflow;
            made.Add(tab);
        }
        tabs.tabs.AddRange(made);
        var guard = Kit.Stretch(new GameObject("Guard", row));
        guard.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Fill(guard, Color.clear, raycast: true);
        return made;
    }
}
