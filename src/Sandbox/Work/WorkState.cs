namespace Sandbox.Work;

/// <summary>
/// The work part of the world: a small state per player, made from the sample on first use. Tests reach it through
/// <see cref="SandboxState.Update{T}"/> to end a wait, refuse a shift or move a company away.
/// </summary>
public sealed class WorkState
{
    public WorkSample Sample = new();
    public Dictionary<long, WorkPlayer> Players = new();

    /// <summary>Careers by the session token that chose them: the career view names no player.</summary>
    public Dictionary<string, CareerChoice> Careers = new(StringComparer.Ordinal);

    public WorkPlayer Player(long playerId)
    {
        if (Players.TryGetValue(playerId, out var player)) return player;
        var rules = Sample.rules;
        player = new WorkPlayer
        {
            PlayerId = playerId,
            MemberId = Sample.job.firstMemberId + Players.Count,
            HasToTravel = Sample.farFromWork.Contains(playerId),
            Skill = Sample.job.skill,
            WorkAdsLeft = rules.adsAllowed,
            Strength = Sample.training.strength,
            Hp = Sample.training.hp,
            MilitaryRank = Sample.training.militaryRank,
            TotalDamage = Sample.training.totalDamage,
            TrainAdsLeft = rules.adsAllowed,
        };
        Players[playerId] = player;
        return player;
    }

    public CareerChoice Career(string token)
    {
        if (!Careers.TryGetValue(token, out var choice)) Careers[token] = choice = new CareerChoice();
        return choice;
    }
}

public sealed class WorkPlayer
{
    public long PlayerId;
    public long MemberId;
    public bool Employed = true;
    public bool HasToTravel;

    /// <summary>The company cannot take the shift: it is refused with a conflict.</summary>
    public bool RefuseShift;

    public double Skill;
    public DateTimeOffset NextShift = DateTimeOffset.MinValue;
    public int WorkAdsLeft;
    public DateTimeOffset? NextWorkAd;

    public double Strength;
    public double Hp;
    public string? MilitaryRank;
    public double TotalDamage;
    public DateTimeOffset NextTraining = DateTimeOffset.MinValue;
    public double LastStrengthGain;
    public double LastHpUsed;
    public int TrainAdsLeft;
    public DateTimeOffset? NextTrainAd;
}

public sealed class CareerChoice
{
    public CareerRecord? Career;
    public DateTimeOffset LockedUntil = DateTimeOffset.MinValue;
}
