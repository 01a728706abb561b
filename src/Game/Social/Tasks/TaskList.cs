namespace Game.Social;

/// <summary>Task progress that comes with the replies of several actions (leaving or taking a job, travel).</summary>
public sealed class TaskList
{
    public bool completed;
    public long taskId;
}
