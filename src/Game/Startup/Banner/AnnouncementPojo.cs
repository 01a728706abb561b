namespace Game.Startup;

/// <summary>One announcement of the dashboard's list.</summary>
public sealed class AnnouncementPojo
{
    public int id;
    public string? description;
    public string? type;
    public string? header;
    public bool deleted;
    public object? insertedDate;
}
