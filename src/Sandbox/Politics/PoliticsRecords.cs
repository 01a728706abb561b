namespace Sandbox.Politics;

public enum ElectionPhase { Upcoming, Voting, None }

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
