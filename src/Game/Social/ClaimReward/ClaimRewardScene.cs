using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "ClaimReward": the packages of finished tasks, each a card of its tasks with its claim button, the
/// message of a paid claim, and the button on to the reward chests.
/// </summary>
public sealed class ClaimRewardScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Task Rewards", withHeader: true);
        var main = screen.AddController<ClaimRewardMain>();
        main.bgForClaimReward = Kit.Backdrop(screen);
        main.headerPrefabObject = screen.Header;
        Kit.Banner(screen.Body, PixelIcon.Star, "Finished task packages", "Each package of finished tasks pays keys once. Spend them on reward chests.");

        var list = Kit.ScrollList(screen.Body, PackagePanel, name: "Packages");
        main.PanelForTask = list.RowTemplate;
        main.contentParent = list.Content;
        main.emptyText = Kit.EmptyListText(list, "No finished package to claim yet.");

        var actions = Kit.ButtonRow(screen.Body, "Actions");
        Kit.SecondaryButton(actions, "Use keys", main.onClickUseKey, "UseKeyButton");
        var success = Kit.ScreenMessage(screen, "SuccessPanel", MessageKind.Success);
        (main.SuccessPanel, main.successMessage) = (success.Panel, success.Text);
    }

    /// <summary>A package: its tasks stacked, then its claim button, made from the templates beside them.</summary>
    static GameObject PackagePanel(GameObject holder)
    {
        var card = Kit.Card(holder, "Package");
        var script = card.AddComponent<TaskPanelClaimRewardPrefabScript>();
        script.rowParent = Kit.Stack(card, "Tasks", Theme.Spacing.RowGap);
        var templates = new GameObject("Templates", card);
        templates.SetActive(false);
        script.playerTaskIndividualObject = TaskRow(templates);
        script.ClaimButtonObject = ClaimLine(templates);
        return card;
    }

    /// <summary>A task: its picture first (where the task picture goes), then its title.</summary>
    static GameObject TaskRow(GameObject parent)
    {
        var row = Kit.Line(parent, "Task", Theme.Spacing.Line);
        Kit.Picture(row, "Icon", Theme.Rows.ItemPicture);
        var task = row.AddComponent<TaskForClaimReward>();
        task.taskName = Kit.Value(row, "TaskName");
        Kit.Size(task.taskName.gameObject, flexibleWidth: 1);
        return row;
    }

    /// <summary>The claim: the key's picture first, then the button.</summary>
    static GameObject ClaimLine(GameObject parent)
    {
        var line = Kit.Line(parent, "Claim", Theme.Spacing.Line, TextAnchor.MiddleRight);
        Kit.Picture(line, "Key", Theme.Missions.KeyIcon);
        Kit.RowButton(line, "Claim", "ClaimButton", Theme.Missions.ClaimWidth, primary: true);
        return line;
    }
}
