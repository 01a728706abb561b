/*
 * Plain field holders for the data of the election routes: ElectionsModule fills them for its
 * replies, and reads the vote and the two applications from request bodies in the same shapes.
 */
namespace Sandbox.Politics;

// The election records as the client reads them.

public sealed class ActivePartyElectionCandidates
{
    public VotingTime votingTime = new();
    public List<Candidate> candidates = new();
}

public sealed class VotingTime
{
    public string eleStartTime = "";
    public string eleEndTime = "";
    /// <summary>
    /// The world's clock in the same text form as the two times above, so a reader can tell how far
    /// off they are.
    /// </summary>
    public string currentDate = "";
}

public sealed class Candidate
{
    public long candidateId;
    public string candidateName = "";
    public string partyName = "";
}

public sealed class VoteForElectionCandidate
{
    public long candidateId;
    public long id;
    public long votingPlayerId;
}

public sealed class ElectionResultPOJO
{
    /// <summary>
    /// Reads as one phrase with winnerBasedOn, such as a name and "won with 2 votes", and can also
    /// hold "No winner".
    /// </summary>
    public string winner = "";
    public List<CandidateElectionResult> resultList = new();
    public string winnerBasedOn = "";
}

public sealed class CandidateElectionResult
{
    public long playerId;
    public string playerName = "";
    public string partyName = "";
    public long collectedVote;
}

public sealed class ApplyForPoliticalPartyLeadership
{
    public long id;
    public long partyId;
    public long playerId;
}

public sealed class ApplyForPresidentialLeadership
{
    public long id;
    public long playerId;
}
