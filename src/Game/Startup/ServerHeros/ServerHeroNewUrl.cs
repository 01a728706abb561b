namespace Game.Startup;

/// <summary>A world that follows the ended one.</summary>
public sealed class ServerHeroNewUrl
{
    public string? serverName;
    public string? url;
}
