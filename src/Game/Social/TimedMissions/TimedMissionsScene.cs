using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "TimedMissions" (also loaded as "TImedMissions"): the tabs of the day's tasks, the daily missions and
/// the milestones over the two panels that take turns below them, the button to the claim-reward screen, and the
/// popups of a task's message and of a paid claim.
/// </summary>
public sealed class TimedMissionsScene : SceneBuilder
{
    public static readonly string[] TabLabels = ["DAILY TASKS", "MISSIONS", "MILESTONES"];

    public override void Build()
    {
        var screen = Kit.Screen("Missions", withHeader: true);
        Kit.Backdrop(screen);
        var manager = screen.AddController<DailyMissionsManager>();
        var tabs = Kit.TabStrip(screen.Body, TabLabels, name: "Tabs", onPress: manager.OnClickTab).Tabs;

        var panels = new GameObject("Panels", screen.Body);
        Kit.Size(panels, height: 0, flexibleHeight: 1);
        CurrentTasks(panels);
        Missions(panels, tabs);

        var actions = Kit.ButtonRow(screen.Body, "Actions");
        manager.rewardBtn = Kit.PrimaryButton(actions, "Collect task rewards", manager.onClickClaimReward, "RewardButton");
        manager.rewardBtn.gameObject.SetActive(false);

        TaskMessage(screen);
        ClaimPopup(screen);
    }

    static void CurrentTasks(GameObject panels)
    {
        var panel = Kit.Panel(panels, "CurrentTasks");
        var ui = panel.AddComponent<dailyworkpanelPrefabScript>();
        var list = Kit.ScrollList(panel, TaskRow, name: "Tasks");
        ui.currentTaskGameObject = list.RowTemplate;
        ui.ParentCurrentTaskContent = list.Content;
        ui.emptyText = Kit.EmptyListText(list, "No tasks for today.");
    }

    /// <summary>A task: its picture first (where the task picture goes), its title, a done tag and its button; a tap shows its message.</summary>
    static GameObject TaskRow(GameObject holder)
    {
        // No lip: the picture must be the first child.
        var row = Kit.RowCard(holder, "Task", Theme.Rows.Height, Color.white, Theme.Spacing.Gap);
        var face = row.GetComponent<Image>()!;
        face.raycastTarget = true;
        var press = row.AddComponent<Button>();
        press.colors = Theme.RowStates;
        press.targetGraphic = face;
        var script = row.AddComponent<CurrentTaskPrefabScript>();
        script.rowButton = press;

        Kit.Picture(row, "Icon", Theme.Rows.ItemPicture);
        script.t_taskName = Kit.Value(row, "TaskName");
        Kit.Size(script.t_taskName.gameObject, flexibleWidth: 1);
        var done = Kit.Value(row, "Done", Theme.Small, Theme.Success, TextAnchor.MiddleRight);
        done.text = "\u2713 Done";
        Kit.Size(done.gameObject, width: Theme.Missions.DoneWidth, minWidth: Theme.Missions.DoneWidth, flexibleWidth: 0);
        script.doneTag = done.gameObject;
        var go = Kit.RowButton(row, "", "TaskButton", Theme.Missions.TaskButtonWidth, primary: true);
        var click = go.gameObject.AddComponent<InidivialTaskClickScript>();
        (click.button, click.gameObjName) = (go, go.label);
        (script.taskButton, script.taskButtonLabel) = (go.gameObject, go.label);
        return row;
    }

    static void Missions(GameObject panels, Toggle[] tabs)
    {
        var panel = Kit.Panel(panels, "TimedMissions");
        var ui = panel.AddComponent<TimedMissionsUI>();
        ui.buttons = [tabs[DailyMissionsManager.MissionsTab], tabs[DailyMissionsManager.MilestonesTab]];
        ui.timer = Kit.CountdownText(panel, "", "Timer");
        // Out of sight until the first missions bring a reset time; the countdown runs on the panel, never switched off.
        ui.timer.gameObject.SetActive(false);
        panel.AddComponent<MissionsResetTimer>().timer = ui.timer;
        var list = Kit.ScrollList(panel, MissionRow, name: "Missions");
        ui.tablePrefab = list.RowTemplate;
        ui.tableParent = list.Content;
        ui.emptyText = Kit.EmptyListText(list, "Nothing to do here today.");
    }

    /// <summary>A mission or milestone: what to do over its progress bar and figures, its keys, and the claim button or the done mark (both hidden).</summary>
    static GameObject MissionRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Mission", Theme.Rows.OfferHeight, Theme.Surface, Theme.Spacing.Gap, lip: true);
        var script = row.AddComponent<DailyMissionsPrefabScript>();
        var words = Kit.Stack(row, "Words");
        script.info = Kit.Label(words, "", Theme.Body, Theme.TextPrimary, "Info");
        var progress = Kit.Line(words, "Progress", Theme.Spacing.Line);
        script.progressSlider = Kit.ProgressBar(progress, "ProgressBar");
        script.progressTxt = Kit.Value(progress, "ProgressText", Theme.Small, Theme.TextSecondary, TextAnchor.MiddleRight);
        Kit.Size(script.progressTxt.gameObject, width: Theme.Missions.RewardWidth, minWidth: Theme.Missions.RewardWidth, flexibleWidth: 0);

        var keys = Kit.Line(row, "Reward", Theme.Spacing.Stack);
        Kit.Picture(keys, "Key", Theme.Missions.KeyIcon, path: "images/Key_Gold");
        script.reward = Kit.Value(keys, "Keys", Theme.Body, Theme.Keys);
        Kit.Size(keys, width: Theme.Missions.RewardWidth, minWidth: Theme.Missions.RewardWidth, flexibleWidth: 0);

        script.claimBtn = Kit.RowButton(row, "Claim", "ClaimButton", Theme.Missions.ClaimWidth, primary: true);
        script.claimBtn.gameObject.SetActive(false);
        var done = Kit.Value(row, "Completed", Theme.Small, Theme.Success, TextAnchor.MiddleCenter);
        done.text = "Claimed";
        Kit.Size(done.gameObject, width: Theme.Missions.ClaimWidth, minWidth: Theme.Missions.ClaimWidth, flexibleWidth: 0);
        script.completedObj = done.gameObject;
        script.completedObj.SetActive(false);
        return row;
    }

    static void TaskMessage(KitScreen screen) =>
        Kit.MessageDialog<DailyTasksMsgUI>(screen, "Task", "DailyTasksMsgUI", (popup, text) => popup.msg = text);

    static void ClaimPopup(KitScreen screen) =>
        Kit.MessageDialog<DailyMissionsRewardUI>(screen, "Reward", "DailyMissionsRewardUI", (popup, text) => popup.msg = text);
}
