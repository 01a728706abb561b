namespace Game.Startup;

/// <summary>The ended world's reply: its heroes in rank order, and when play resumes.</summary>
public sealed class ServerHeroInitPojo
{
    public string? heading;
    public List<ServerHeroPlayerList>? playerList;

    /// <summary>Carried, not read.</summary>
    public List<ServerHeroNewUrl>? newServerURL;

    /// <summary>When play resumes, "yyyy-MM-dd HH:mm:ss".</summary>
    public string? newGamePlayResumeIn;

    /// <summary>The world's current time, "yyyy-MM-dd HH:mm:ss".</summary>
    public string? currentTime;

    /// <summary>The text of the resume panel.</summary>
    public string? message;
}
