using Engine;
using Game.Core;

namespace Game.Politics;

/// <summary>What the three election views do alike: the captions, the result texts and the vote.</summary>
static class ElectionTable
{
    public const string EndsIn = "Election Ends In";
    public const string StartsIn = "Election Starts In";
    public const string Votes = "VOTES";

    public static string ResultMessage(ElectionResultPOJO result) => (result.winner ?? "") + " " + (result.winnerBasedOn ?? "");

    public static string WinnerLines(ElectionResultPOJO result) => "winner\n" + (result.winner ?? "");

    /// <summary>A missing list is an unreadable reply; an election without a result sends an empty one.</summary>
    public static List<CandidateElectionResult> ResultList(ElectionResultPOJO result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return result.resultList ?? throw new InvalidOperationException("election result without its list");
    }

    public static void Vote(Behaviour owner, string url, long candidateId) => Guard(() =>
    {
        var vote = new VoteForElectionCandidate { candidateId = candidateId, id = 0, votingPlayerId = PartyText.PlayerId };
        owner.StartRoutine(Rest.PostWebRequestWithCallBackWithToken<VoteForElectionCandidate, VoteForElectionCandidate>(
            url, vote, _ => VotedSuccessfullyUI.instance?.Open()));
    });
}
