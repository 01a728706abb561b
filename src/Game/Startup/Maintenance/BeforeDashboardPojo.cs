namespace Game.Startup;

/// <summary>The world's word just before the dashboard: a maintenance break, an announcement story, an ended world.</summary>
public sealed class BeforeDashboardPojo
{
    /// <summary>The featured image's address; null when there is no story. It also carries the picture's keyword.</summary>
    public string? featuredImageUrl;

    /// <summary>The announcement text the story types.</summary>
    public string? imageText;

    public bool hasServerMaintenance;

    /// <summary>End of the break, "yyyy-MM-dd HH:mm:ss".</summary>
    public string? serverManintenanceTillDate;

    /// <summary>The world's current time, "yyyy-MM-dd HH:mm:ss".</summary>
    public string? systemCurrentDate;

    public bool hasAnnouncement;
    public string? msgOnMaintenanceBreak;
    public bool gameEnded;
}
