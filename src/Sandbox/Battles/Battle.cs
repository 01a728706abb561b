namespace Sandbox.Battles;

/// <summary>One real battle between two countries over a state, in rounds timed by the world's clock.</summary>
public sealed class Battle
{
    public long Id;
    public string Attacker = "";
    public string Defender = "";
    public long AttackerCountryId;
    public long DefenderCountryId;
    public string State = "";
    public long StateId;

    public int Rounds;
    public int CurRound = 1;
    public DateTimeOffset RoundEnd;
    public double FirstTeamTotDamage;
    public double SecTeamTotDamage;

    /// <summary>The winner of each finished round: the attacker, the defender, or none for a draw.</summary>
    public List<string?> Winners = new();

    /// <summary>Damage by fighter this round, and who fought last on each side.</summary>
    public Dictionary<long, Fighter> Fighters = new();
    public Fighter? RecentAttacker;
    public Fighter? RecentDefender;

    public bool Over => Winners.Count >= Rounds;

    /// <summary>Ends every round whose time is up; true when one ended.</summary>
    public bool Roll(DateTimeOffset now, TimeSpan roundLength)
    {
        var ended = false;
        while (!Over && now >= RoundEnd)
        {
            Winners.Add(FirstTeamTotDamage > SecTeamTotDamage ? Attacker : SecTeamTotDamage > FirstTeamTotDamage ? Defender : null);
            ended = true;
            if (Over) break;
            CurRound++;
            RoundEnd += roundLength;
            FirstTeamTotDamage = SecTeamTotDamage = 0;
            Fighters.Clear();
            RecentAttacker = RecentDefender = null;
        }
        return ended;
    }

    /// <summary>A finished battle starts again from its first round, so a local run always has one to join.</summary>
    public void Restart(DateTimeOffset now, TimeSpan roundLength)
    {
        CurRound = 1;
        RoundEnd = now + roundLength;
        FirstTeamTotDamage = SecTeamTotDamage = 0;
        Winners.Clear();
        Fighters.Clear();
        RecentAttacker = RecentDefender = null;
    }

    public Fighter Strike(long playerId, string name, string? picture, bool defence, double damage)
    {
        if (!Fighters.TryGetValue(playerId, out var fighter)) Fighters[playerId] = fighter = new Fighter { PlayerId = playerId, Name = name, Picture = picture };
        fighter.Defender = defence;
        fighter.Damage += damage;
        if (defence)
        {
            SecTeamTotDamage += damage;
            RecentDefender = fighter;
        }
        else
        {
            FirstTeamTotDamage += damage;
            RecentAttacker = fighter;
        }
        return fighter;
    }

    public IEnumerable<Fighter> Top(bool defence) =>
        Fighters.Values.Where(f => f.Defender == defence).OrderByDescending(f => f.Damage).Take(TopCount);

    /// <summary>How many fighters each side's top list holds.</summary>
    public const int TopCount = 12;
}
