using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>
/// The day's tasks, one row each in the world's order. With no tasks at all (none from the world) the missions take
/// its place; an empty list shows the empty panel.
/// </summary>
public sealed class dailyworkpanelPrefabScript : SingletonUi<dailyworkpanelPrefabScript>
{
    // Set in the scene.
    public GameObject? ParentCurrentTaskContent;
    public GameObject? currentTaskGameObject;
    public GameObject? emptyText;

    public void OpenUI() => Guard(GetTasks);

    void GetTasks()
    {
        var url = UrlBuilder.Append(Urls.urlForGetCurrentTask, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerTask>?>(url, ShowTasks));
    }

    void ShowTasks(List<PlayerTask>? tasks)
    {
        if (tasks is null)
        {
            if (TimedMissionsUI.instance is { } missions)
            {
                missions.GetMissions();
                missions.Open();
            }
            Close();
            return;
        }
        DestroyRows(ParentCurrentTaskContent);
        AddRows(currentTaskGameObject, ParentCurrentTaskContent, tasks, Fill);
        if (emptyText.IsAlive()) emptyText.SetActive(tasks.Count == 0);
        TimedMissionsUI.instance?.Close();
        Open();
    }

    static void Fill(GameObject row, PlayerTask task)
    {
        try
        {
            IconManager.instance.TaskIconsForGameObject(task.taskKey, row);
        }
        catch (Exception e)
        {
            // The row is still filled without its picture.
            IconManager.instance.FindError(e);
        }
        row.GetComponent<CurrentTaskPrefabScript>()?.FillCurrentTask(task);
    }
}
