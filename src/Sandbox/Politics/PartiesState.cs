namespace Sandbox.Politics;

/// <summary>The world's parties by id. Who belongs to which is each player's own state.</summary>
public sealed class PartiesState
{
    public Dictionary<long, Party> Parties = new();
    public long NextPartyId = 100;
}

public sealed class Party
{
    public long Id;
    public int CountryId;
    public string Name = "";
    public string Description = "";

    /// <summary>A picture of the world's own by file name, for the sample's parties.</summary>
    public string? Picture;

    /// <summary>The JPEG its founder sent; none when founded without one.</summary>
    public byte[]? Image;
}
