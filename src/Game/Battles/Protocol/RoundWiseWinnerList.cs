namespace Game.Battles;

/// <summary>One finished round; its place in the list gives the round, not <see cref="round"/>.</summary>
public sealed class RoundWiseWinnerList
{
    public int round;
    public string? winner;
}
