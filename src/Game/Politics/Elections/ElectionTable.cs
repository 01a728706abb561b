using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>What the three election views do alike: texts, rows made afresh from a template, and the vote.</summary>
static class ElectionTable
{
    public const string EndsIn = "Election Ends In";
    public const string StartsIn = "Election Starts In";
    public const string Votes = "VOTES";

    public static void Set(Text? text, string? value)
    {
        if (text.IsAlive()) text.text = value ?? "";
    }

    public static void Clear(GameObject? parent)
    {
        if (!parent.IsAlive()) return;
        foreach (var row in parent.children.ToArray()) EngineObject.Destroy(row);
    }

    public static IEnumerable<(TRow row, TItem item)> Rows<TRow, TItem>(GameObject? template, GameObject? parent, List<TItem>? items) where TRow : Component
    {
        if (!template.IsAlive() || !parent.IsAlive()) yield break;
        foreach (var item in items ?? [])
        {
            if (item is null) continue;
            var row = EngineObject.Instantiate(template, parent);
            row.SetActive(true);
            yield return (row.GetComponent<TRow>()!, item);
        }
    }

    public static string ResultMessage(ElectionResultPOJO result) => (result.winner ?? "") + " " + (result.winnerBasedOn ?? "");

    public static string WinnerLines(ElectionResultPOJO result) => "winner\n" + (result.winner ?? "");

    /// <summary>A missing list is an unreadable reply; an election without a result sends an empty one.</summary>
    public static List<CandidateElectionResult> ResultList(ElectionResultPOJO result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return result.resultList ?? throw new InvalidOperationException("election result without its list");
    }

    public static void Vote(Behaviour owner, string url, long candidateId) => PartyText.Guard(() =>
    {
        var vote = new VoteForElectionCandidate { candidateId = candidateId, id = 0, votingPlayerId = PartyText.PlayerId };
        owner.StartRoutine(PartyText.Rest.PostWebRequestWithCallBackWithToken<VoteForElectionCandidate, VoteForElectionCandidate>(
            url, vote, _ => VotedSuccessfullyUI.instance?.Open()));
    });
}
