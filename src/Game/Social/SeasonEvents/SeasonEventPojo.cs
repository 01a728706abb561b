namespace Game.Social;

/// <summary>One place on the season's leader board; <c>own</c> marks the signed-in player's row.</summary>
public sealed class SeasonEventPojo
{
    public int rank;
    public string? playerName;
    public double strength;
    public string? nationality;
    public string? prize;
    public int playerId;
    public bool own;
}
