using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Dashboard;
using Sandbox.Players;

namespace Sandbox.Battles;

/// <summary>
/// The real battle lobby's lists: the running battles (the world's own, each with its end and whether the caller
/// must travel to its state first), the battles about to begin, and the past battles with their reports: each
/// round's totals, best fighters and winner, the medals given and the keys by place.
/// </summary>
public sealed class LobbyModule : ISandboxModule
{
    public const string OngoingPath = "mmorpg/battle/real-battle/on-going-real-battle";
    public const string UpcomingPath = "mmorpg/battle/real-battle/up-comming-real-battle";
    public const string HistoryPath = "mmorpg/battle/real-battle/battle-history-list";

    /// <summary>How far an upcoming battle whose start has passed moves on, so a long local run keeps a list.</summary>
    public static readonly TimeSpan UpcomingEvery = TimeSpan.FromHours(2);

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(OngoingPath, (HttpRequest request) => Caller.Answer(request, state, p => SandboxJson.Reply(Ongoing(state, p))));
        app.MapGet(UpcomingPath, (HttpRequest request) => Caller.Answer(request, state, _ => SandboxJson.Reply(Upcoming(state))));
        app.MapGet(HistoryPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
            SandboxJson.Reply(state.Get<LobbyState>().Past.battles.Select(b => new { b.battleId, b.battleName }).ToList())));
    }

    /// <summary>The samples afresh, the upcoming battles counting from now.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new LobbyState
        {
            Started = state.Clock.GetUtcNow(),
            Past = state.Data.Load<PastBattlesSample>("battles/history.json"),
            Upcoming = state.Data.Load<UpcomingSample>("battles/upcoming.json"),
        });
    }

    static string Time(DateTimeOffset t) => t.UtcDateTime.ToString(BattleMessages.TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The world's battles in their order; one that has ended starts again, as it does when it is joined.</summary>
    static List<OnGoingRealBattle> Ongoing(SandboxState state, PlayerState caller)
    {
        var battles = state.Get<BattlesState>();
        var (length, pause) = (battles.Settings.RoundLength, battles.Settings.RoundPause);
        var now = state.Clock.GetUtcNow();
        var list = new List<OnGoingRealBattle>();
        foreach (var b in battles.Battles.Values)
        {
            b.Roll(now, length, pause);
            if (b.Over) b.Restart(now, length);
            list.Add(new OnGoingRealBattle
            {
                battleId = b.Id,
                battleName = "Battle " + b.Id.ToString(CultureInfo.InvariantCulture) + ", " + b.Attacker + " Vs " + b.Defender + ", " + b.State,
                attackerId = b.AttackerCountryId,
                defenderId = b.DefenderCountryId,
                attackerCountryName = b.Attacker,
                defenderCountryName = b.Defender,
                stateName = b.State,
                stateId = b.StateId,
                currentBattleOccuringCountryId = b.DefenderCountryId,
                battleEndTime = Time(b.End(length, pause)),
                systemTime = Time(now),
                // Travel is needed unless the player stands in the battle's state already.
                travel = caller.StateId != b.StateId,
            });
        }
        return list;
    }

    static List<OnGoingRealBattle> Upcoming(SandboxState state)
    {
        var lobby = state.Get<LobbyState>();
        var now = state.Clock.GetUtcNow();
        return lobby.Upcoming.battles.Select(u =>
        {
            var start = lobby.Started + TimeSpan.FromSeconds(u.startsInSeconds);
            while (start <= now) start += UpcomingEvery;
            return new OnGoingRealBattle
            {
                battleId = u.battleId,
                battleName = "Battle " + u.battleId.ToString(CultureInfo.InvariantCulture) + ", " + u.attacker + " Vs " + u.defender + ", " + u.state,
                attackerId = u.attackerId,
                defenderId = u.defenderId,
                attackerCountryName = u.attacker,
                defenderCountryName = u.defender,
                stateName = u.state,
                stateId = u.stateId,
                currentBattleOccuringCountryId = u.defenderId,
                battleEndTime = Time(start),
                systemTime = Time(now),
            };
        }).ToList();
    }

    /// <summary>
    /// The report of a past battle for round 1 to 3, or of the whole battle for 0; none when the id is not a past
    /// battle's, so the running battles answer for themselves.
    /// </summary>
    public static IResult? Report(SandboxState state, HttpRequest request, PlayerState caller)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(caller);
        if (!long.TryParse(request.Query["battleId"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
        if (state.Get<LobbyState>().Find(id) is not { } b) return null;
        int.TryParse(request.Query["round_"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var round);
        if (round < 0 || round > b.rounds.Count)
            return SandboxJson.Refuse("No such round");

        var now = state.Clock.GetUtcNow();
        var ended = now - TimeSpan.FromMinutes(b.endedMinutesAgo);
        var shown = round == 0 ? b.rounds : [b.rounds[round - 1]];
        var last = shown[^1];
        var picture = state.BaseUrl + DashboardModule.PicturesPath + "player.png";
        return SandboxJson.Reply(new
        {
            curDate = Time(now),
            roundEndDate = Time(round == 0 ? ended : ended - (b.rounds.Count - round) * TimeSpan.FromMinutes(30)),
            countryName = b.defender,
            stateName = b.state,
            attackerName = b.attacker,
            defenderName = b.defender,
            battleEndDate = Time(ended),
            winnerCountryName = b.BattleWinner(),
            firstTeamTotDamage = shown.Sum(r => r.attackerDamage),
            secTeamTotDamage = shown.Sum(r => r.defenderDamage),
            noOfRound = b.rounds.Count,
            curRound = round,
            topAttackers = Top(shown.SelectMany(r => r.topAttackers), caller, picture),
            topDefenders = Top(shown.SelectMany(r => r.topDefenders), caller, picture),
            recentAttacker = Fighter(last.topAttackers.LastOrDefault(), caller, picture),
            recentDefender = Fighter(last.topDefenders.LastOrDefault(), caller, picture),
            attackAvailable = false,
            battleId = b.battleId,
            medals = b.medals.Select(m => new { playerName = Name(m.playerName, caller), m.medalName, imageUri = picture }).ToList(),
            roundWiseWinnerList = b.rounds.Select((r, i) => new { round = i + 1, winner = b.Winner(r) }).ToList(),
            b.keys,
            travel = false,
        });
    }

    /// <summary>Each fighter once, with the damage of every round shown, the most first.</summary>
    static List<object> Top(IEnumerable<PastFighter> fighters, PlayerState caller, string picture) =>
        fighters.GroupBy(f => f.name, StringComparer.Ordinal)
            .Select(g => new PastFighter { name = g.Key, damage = g.Sum(f => f.damage) })
            .OrderByDescending(f => f.damage)
            .Select(f => Fighter(f, caller, picture)!)
            .ToList();

    static object? Fighter(PastFighter? f, PlayerState caller, string picture) =>
        f is null ? null : new { playerId = f.name == PastBattle.Caller ? caller.Id : 0, playerName = Name(f.name, caller), playerDamage = f.damage, imageUri = picture };

    static string Name(string name, PlayerState caller) => name == PastBattle.Caller ? caller.Name : name;
}
