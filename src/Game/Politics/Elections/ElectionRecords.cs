namespace Game.Politics;

/// <summary>What an election status request answers: whether one is on, and whether its voting has begun.</summary>
public sealed class CheckElectionPOJO
{
    public bool hasActiveElection;
    public bool voting;
}

/// <summary>The candidates of a running election and its times.</summary>
public sealed class ActivePartyElectionCandidates
{
    public VotingTime? votingTime;
    public List<Candidate>? candidates;
}

/// <summary>When voting begins and ends, and the world's present time, all as the world writes them.</summary>
public sealed class VotingTime
{
    public string? eleStartTime;
    public string? eleEndTime;
    public string? currentDate;
}

public sealed class Candidate
{
    public int candidateId;
    public string? candidateName;
    public string? partyName;
}

/// <summary>A vote sent, and what its reply is read into.</summary>
public sealed class VoteForElectionCandidate
{
    public long candidateId;
    public long id;
    public long votingPlayerId;
}

/// <summary>The latest held election's outcome.</summary>
public sealed class ElectionResultPOJO
{
    public string? winner;
    public List<CandidateElectionResult>? resultList;
    public string? winnerBasedOn;
}

public sealed class CandidateElectionResult
{
    public long playerId;
    public string? playerName;
    public string? partyName;
    public int collectedVote;
}
