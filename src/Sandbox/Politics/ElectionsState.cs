namespace Sandbox.Politics;

/// <summary>
/// The world's elections, each party's and each country's, on one clock: every round is upcoming, then voting,
/// then none (its result is the latest held) for the phases' lengths, and the next round follows.
/// </summary>
public sealed class ElectionsState
{
    public DateTimeOffset Origin;
    public TimeSpan Upcoming;
    public TimeSpan Voting;
    public TimeSpan None;

    /// <summary>The votes of each round by election ("party-12", "country-1") and round: voter to candidate.</summary>
    public Dictionary<(string election, long round), Dictionary<long, long>> Votes = new();

    /// <summary>Who stood in each round, kept when its voting ends so its result lists them.</summary>
    public Dictionary<(string election, long round), List<long>> Stood = new();

    public long NextVoteId = 1;

    /// <summary>Who applied for the leadership of each party, by party id, and who applied for the presidency.</summary>
    public Dictionary<long, HashSet<long>> LeaderCandidates = new();
    public HashSet<long> PresidentCandidates = new();
    public long NextApplicationId = 1;

    public TimeSpan Round => Upcoming + Voting + None;
}
