using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>A task's message: what to do, or that it is done; open until the player closes it.</summary>
public sealed class DailyTasksMsgUI : SingletonUi<DailyTasksMsgUI>
{
    public const string AlreadyDone = "You have already completed this task";

    // Set in the scene.
    public Text? msg;

    public void OpenUI(PlayerTask? task) => Guard(() =>
    {
        if (task is not null) SetText(msg, task.isCompleted == "t" ? AlreadyDone : task.taskDetail);
        Open();
    });
}
