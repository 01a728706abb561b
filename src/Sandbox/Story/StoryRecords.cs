namespace Sandbox.Story;

/// <summary>The ended world's heroes and when play resumes.</summary>
public sealed class ServerHeroInitPojo
{
    public string? heading;
    public List<ServerHeroPlayerList> playerList = new();
    public List<ServerHeroNewUrl> newServerURL = new();
    public string? newGamePlayResumeIn;
    public string? currentTime;
    public string? message;
}

public sealed class ServerHeroPlayerList
{
    public long playerId;
    public string? playerName;
    public double damage;
}

/// <summary>In the sample data "{baseUrl}" stands for the sandbox's own address.</summary>
public sealed class ServerHeroNewUrl
{
    public string? serverName;
    public string? url;
}

/// <summary>The sample texts of the story data file.</summary>
public sealed class StorySamples
{
    public string maintenanceMessage = "";
    public string featuredImageUrl = "";
    public string imageText = "";
    public bool hasAnnouncement;
    public string heading = "";
    public List<ServerHeroPlayerList> playerList = new();
    public List<ServerHeroNewUrl> newServerURL = new();
    public string resumeMessage = "";
}

/// <summary>The doomsday clock: the caption over it, and when doomsday starts.</summary>
public sealed class DoomsDatTimerPojo
{
    public string caption = "";
    public string doomsDayStartIn = "";
}
