using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>
/// "TutorialMain", the help page: a back button, then two groups (game resources, game components) folded shut,
/// each a list of topics whose text opens under the topic's button.
/// </summary>
public sealed class TutorialMainScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Help", withHeader: false);
        var help = screen.AddController<TutorialTextController>();
        help.bgForTutorailScene = Kit.Backdrop(screen, "bgForTutorailScene");

        var top = Kit.Line(screen.Body, "Top");
        Kit.Size(top, height: Theme.Controls.BackButtonHeight, flexibleHeight: 0);
        Kit.BackButton(top, "Menu", help.OnclickedBackBtn);

        var content = Kit.ScrollArea(screen.Body, "Topics", Theme.Spacing.RowGap).Content;
        var t = new HelpTopics(help);
        help.gameResourcesPanel = Group(content, "GameResources", "Game resources", help.OnclickGameResourcesToOpenPanel, t.Resources);
        help.gameComponentsPanel = Group(content, "GameComponents", "Game components", help.OnclickGameComponentsToOpenPanel, t.Components);
    }

    /// <summary>A group's header and its topics; the group starts folded shut.</summary>
    static GameObject Group(GameObject content, string name, string title, Action fold, Action<GameObject> fill)
    {
        Kit.PrimaryButton(content, title, fold, name + "Button");
        var panel = new GameObject(name + "Panel", content);
        // Topics sit in from their group's header.
        Kit.Column(panel, Theme.Spacing.RowGap, new RectOffset(Theme.Spacing.ScreenPadding, 0, 0, 0));
        fill(panel);
        panel.SetActive(false);
        return panel;
    }
}
