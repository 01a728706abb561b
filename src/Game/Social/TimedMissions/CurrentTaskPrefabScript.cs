using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One task of the day: its picture and title, a tap for its message, and the button to the screen where it is done.</summary>
public sealed class CurrentTaskPrefabScript : Behaviour
{
    /// <summary>The opacity of a done task's row.</summary>
    public const float DoneOpacity = 0.32f;

    // Set in the row template.
    public Text? t_taskName;
    public Button? rowButton;
    public Text? taskButtonLabel;
    public GameObject? taskButton;
    public GameObject? doneTag;

    /// <summary>The row's own image, once it has been dimmed.</summary>
    public Image? img_CurrentTaskIcon;

    public void FillCurrentTask(PlayerTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        SetText(t_taskName, task.taskName);
        SetClick(rowButton, () => Guard(() => DailyTasksMsgUI.instance?.OpenUI(task)));
        var done = task.isCompleted == "t";
        if (done && task.current != "t" && GetComponent<Image>() is { } own)
        {
            own.color = own.color.WithAlpha(DoneOpacity);
            img_CurrentTaskIcon = own;
        }
        if (doneTag.IsAlive()) doneTag.SetActive(done);
        // Read by the button when it starts, the frame after this row was made.
        var label = TaskScreens.LabelFor(task.taskKey);
        SetText(taskButtonLabel, label);
        if (taskButton.IsAlive()) taskButton.SetActive(label is not null);
    }
}
