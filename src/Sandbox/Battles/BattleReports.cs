using System.Globalization;

namespace Sandbox.Battles;

/// <summary>
/// The battle reports as the world answers them: one round's (running or finished), the whole battle's (round 0),
/// and the war statistics up to a round. A finished battle's reports carry its winner and its medals.
/// </summary>
public static class BattleReports
{
    /// <summary>Keys given by place on each side: entry i for place i+1.</summary>
    public static readonly int[] Keys = [10, 8, 6, 5, 4, 3, 2, 2, 1, 1, 1, 1];

    /// <summary>The medals of a finished battle, by what each rewards.</summary>
    public const string WarHero = "War hero";
    public const string SuperiorAttacker = "Superior Attacker";
    public const string ArmyShield = "Army Shield";

    /// <summary>The report of <paramref name="round"/> (0: the whole battle); none for a round that has not begun.</summary>
    public static object? Report(Battle b, int round, DateTimeOffset now, BattleSettings settings)
    {
        if (round < 0 || round > b.CurRound) return null;
        if (round == 0) return Body(b, 0, Whole(b, b.Rounds), !b.Over, now, settings);
        var running = round == b.CurRound && !b.Over;
        var figures = running ? Current(b) : b.Past.FirstOrDefault(p => p.Round == round) is { } past ? Of(past) : Figures.None(b.RoundEnd);
        return Body(b, round, figures, running, now, settings);
    }

    /// <summary>The war statistics: every round up to <paramref name="round"/> added up (0 or beyond: all so far).</summary>
    public static object WarStat(Battle b, int round, DateTimeOffset now, BattleSettings settings)
    {
        var upTo = round < 1 || round > b.CurRound ? b.CurRound : round;
        return Body(b, upTo, Whole(b, upTo), !b.Over, now, settings);
    }

    sealed record Figures(double First, double Second, List<Fighter> Fighters, Fighter? RecentAttacker, Fighter? RecentDefender, DateTimeOffset End)
    {
        public static Figures None(DateTimeOffset end) => new(0, 0, new List<Fighter>(), null, null, end);
    }

    static Figures Current(Battle b) => new(b.FirstTeamTotDamage, b.SecTeamTotDamage, b.Fighters.Values.ToList(), b.RecentAttacker, b.RecentDefender, b.RoundEnd);

    static Figures Of(RoundRecord r) => new(r.FirstTeamTotDamage, r.SecTeamTotDamage, r.Fighters, r.RecentAttacker, r.RecentDefender, r.End);

    /// <summary>Rounds 1 to <paramref name="upTo"/> added up: the totals, and each fighter's damage on each side.</summary>
    static Figures Whole(Battle b, int upTo)
    {
        var rounds = b.Past.Where(p => p.Round <= upTo).Select(Of).ToList();
        if (!b.Over && b.CurRound <= upTo) rounds.Add(Current(b));
        var fighters = rounds.SelectMany(r => r.Fighters)
            .GroupBy(f => (f.PlayerId, f.Defender))
            .Select(g => new Fighter { PlayerId = g.Key.PlayerId, Defender = g.Key.Defender, Name = g.First().Name, Picture = g.First().Picture, Damage = g.Sum(f => f.Damage) })
            .ToList();
        var last = rounds.LastOrDefault();
        return new Figures(rounds.Sum(r => r.First), rounds.Sum(r => r.Second), fighters,
            rounds.LastOrDefault(r => r.RecentAttacker is not null)?.RecentAttacker,
            rounds.LastOrDefault(r => r.RecentDefender is not null)?.RecentDefender,
            last?.End ?? b.RoundEnd);
    }

    static object Body(Battle b, int round, Figures f, bool attackAvailable, DateTimeOffset now, BattleSettings settings) => new
    {
        curDate = Time(now),
        roundEndDate = Time(f.End),
        countryName = b.Defender,
        stateName = b.State,
        attackerName = b.Attacker,
        defenderName = b.Defender,
        battleEndDate = Time(b.End(settings.RoundLength, settings.RoundPause)),
        winnerCountryName = b.Over ? Winner(b) : null,
        firstTeamTotDamage = f.First,
        secTeamTotDamage = f.Second,
        noOfRound = b.Rounds,
        curRound = round,
        topAttackers = Battle.Top(f.Fighters, false).Select(Top).ToArray(),
        topDefenders = Battle.Top(f.Fighters, true).Select(Top).ToArray(),
        recentAttacker = f.RecentAttacker is { } ra ? Top(ra) : null,
        recentDefender = f.RecentDefender is { } rd ? Top(rd) : null,
        attackAvailable,
        battleId = b.Id,
        countryId = b.DefenderCountryId,
        stateId = b.StateId,
        medals = b.Over ? Medals(b) : null,
        pracBattleId = (long[]?)null,
        roundWiseWinnerList = b.Winners.Select((w, i) => new { round = i + 1, winner = w }).ToArray(),
        keys = Keys,
        travel = false,
    };

    /// <summary>The battle's winner: the side that won more rounds; none when they won as many.</summary>
    public static string? Winner(Battle b)
    {
        var a = b.Winners.Count(w => w == b.Attacker);
        var d = b.Winners.Count(w => w == b.Defender);
        return a > d ? b.Attacker : d > a ? b.Defender : null;
    }

    /// <summary>The best fighter of the battle, its best attacker and its best defender.</summary>
    static object[] Medals(Battle b)
    {
        var all = Whole(b, b.Rounds).Fighters;
        var medals = new List<object>();
        if (all.OrderByDescending(f => f.Damage).FirstOrDefault() is { } hero) medals.Add(Medal(hero, WarHero));
        if (Battle.Top(all, false).FirstOrDefault() is { } attacker) medals.Add(Medal(attacker, SuperiorAttacker));
        if (Battle.Top(all, true).FirstOrDefault() is { } defender) medals.Add(Medal(defender, ArmyShield));
        return medals.ToArray();
    }

    /// <summary>Who won which medal of a finished battle; none while it runs.</summary>
    public static IEnumerable<(long PlayerId, string Medal)> MedalWinners(Battle b)
    {
        ArgumentNullException.ThrowIfNull(b);
        if (!b.Over) yield break;
        var all = Whole(b, b.Rounds).Fighters;
        if (all.OrderByDescending(f => f.Damage).FirstOrDefault() is { } hero) yield return (hero.PlayerId, WarHero);
        if (Battle.Top(all, false).FirstOrDefault() is { } attacker) yield return (attacker.PlayerId, SuperiorAttacker);
        if (Battle.Top(all, true).FirstOrDefault() is { } defender) yield return (defender.PlayerId, ArmyShield);
    }

    static object Medal(Fighter f, string medal) => new { playerName = f.Name, medalName = medal, imageUri = f.Picture };

    static object Top(Fighter f) => new { playerId = f.PlayerId, playerName = f.Name, playerDamage = f.Damage, imageUri = f.Picture };

    static string Time(DateTimeOffset t) => t.UtcDateTime.ToString(BattleMessages.TimeFormat, CultureInfo.InvariantCulture);
}
