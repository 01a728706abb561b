namespace Game.Politics;

/// <summary>What an election status request answers: whether one is on, and whether its voting has begun.</summary>
public sealed class CheckElectionPOJO
{
    public bool hasActiveElection;
    public bool voting;
}
