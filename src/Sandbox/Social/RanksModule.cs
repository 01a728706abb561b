using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Social;

/// <summary>
/// The rank lists: every player the world keeps, either the caller's countrymen (national) or everyone (global,
/// each with his country), best first by the criterion asked for (total damage unless one is named; the lower id
/// first between equals). An unknown criterion is refused.
/// </summary>
public sealed class RanksModule : ISandboxModule
{
    public const string BeforeLocalPath = "mmorpg/report/profile-report/before-rank-local";
    public const string BeforeGlobalPath = "mmorpg/report/profile-report/before-rank-global";
    public const string LocalPath = "mmorpg/report/profile-report/local-rank";
    public const string GlobalPath = "mmorpg/report/profile-report/gobal-rank";

    public const string TotalDamage = "Total Damage";
    public const string Strength = "Strength";
    public const string Skill = "Skill";
    public const string UnknownCriterion = "Unknown ranking criterion";

    /// <summary>The criteria in the order the world offers them.</summary>
    public static readonly string[] Criteria = [TotalDamage, Strength, Skill];

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        app.MapGet(BeforeLocalPath, (HttpRequest request) => Answer(request, state, p => SandboxJson.Reply(Main(List(state, p, national: true, TotalDamage)))));
        app.MapGet(BeforeGlobalPath, (HttpRequest request) => Answer(request, state, p => SandboxJson.Reply(Main(List(state, p, national: false, TotalDamage)))));
        app.MapGet(LocalPath, (HttpRequest request) => Answer(request, state, p => ByCriterion(request, state, p, national: true)));
        app.MapGet(GlobalPath, (HttpRequest request) => Answer(request, state, p => ByCriterion(request, state, p, national: false)));
    }

    static IResult Answer(HttpRequest request, SandboxState state, Func<PlayerState, IResult> answer) =>
        Caller.Answer(request, state, answer, ["playerId"], required: true);

    static IResult ByCriterion(HttpRequest request, SandboxState state, PlayerState caller, bool national)
    {
        var criterion = request.Query["criteria"].ToString();
        if (!Criteria.Contains(criterion, StringComparer.Ordinal)) return SandboxJson.Refuse(UnknownCriterion);
        return SandboxJson.Reply(List(state, caller, national, criterion));
    }

    static PlayerRankMainPojo Main(List<PlayerRankPojo> rows) => new()
    {
        playerList = rows,
        criteriaList = Criteria.Select(c => new PlayerRankFilterPojo { filterBy = c }).ToList(),
    };

    /// <summary>One list as the caller sees it. Hold the state's lock.</summary>
    public static List<PlayerRankPojo> List(SandboxState state, PlayerState caller, bool national, string criterion)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(caller);
        var players = state.Get<PlayersState>();
        Func<PlayerState, double> by = criterion switch
        {
            Strength => p => p.Strength,
            Skill => p => p.Skill,
            _ => p => p.TotalDamage,
        };
        return players.Sample.players.Select(s => s.id).Concat(players.Players.Keys).Append(caller.Id).Distinct()
            .Select(players.Player)
            .Where(p => !national || p.CitizenshipId == caller.CitizenshipId)
            .OrderByDescending(by).ThenBy(p => p.Id)
            .Select((p, i) => new PlayerRankPojo
            {
                playerId = p.Id,
                playerName = p.Name,
                totalDamage = p.TotalDamage,
                rank = i + 1,
                // The national list names no country: every row is the caller's.
                countryName = national ? null : players.Country(p.CitizenshipId)?.name,
                own = p.Id == caller.Id,
            })
            .ToList();
    }
}
