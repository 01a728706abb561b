namespace Sandbox.Story;

/// <summary>
/// The world's switches for what the player meets before the dashboard: a maintenance break, a featured
/// announcement, an ended world. Tests change them while the world runs; all are off in a plain world.
/// </summary>
public sealed class StoryState
{
    /// <summary>The end of the break; the world is in maintenance while its clock has not passed it. None: no break.</summary>
    public DateTimeOffset? MaintenanceTill;

    public string MaintenanceMessage = "";

    /// <summary>A featured announcement is offered: its image address and the text the story types.</summary>
    public bool Announcement;

    /// <summary>"{baseUrl}" stands for the sandbox's own address; the address carries the picture's keyword.</summary>
    public string FeaturedImageUrl = "";

    public string ImageText = "";

    /// <summary>The dashboard has announcements to show.</summary>
    public bool HasAnnouncement;

    /// <summary>The world has ended: the check says so, and its heroes are the ones of the sample data.</summary>
    public bool GameEnded;

    /// <summary>When play resumes after the end, as the heroes reply gives it.</summary>
    public DateTimeOffset ResumeAt;

    public string ResumeMessage = "";

    /// <summary>The end of the dashboard's doomsday clock.</summary>
    public DateTimeOffset Doomsday;
    public ServerHeroInitPojo Heroes = new();
}
