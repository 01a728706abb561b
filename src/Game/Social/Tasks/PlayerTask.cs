namespace Game.Social;

/// <summary>One daily task of the player; the sign-in only keeps the list.</summary>
public sealed class PlayerTask
{
    public long taskId;
    public string? taskName;
    public string? taskDetail;
    public string? current;
    public string? isCompleted;
    public bool completed;
    public string? taskKey;
}
