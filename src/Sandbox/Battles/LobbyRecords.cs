namespace Sandbox.Battles;

/// <summary>The sample past battles, newest first.</summary>
public sealed class PastBattlesSample
{
    public List<PastBattle> battles = new();
}

/// <summary>An ended battle: each round's totals and best fighters, the medals given and the keys by place.</summary>
public sealed class PastBattle
{
    /// <summary>Stands for the player who asks, in the fighter lists and the medals.</summary>
    public const string Caller = "@player";

    public long battleId;
    public string battleName = "";
    public string attacker = "";
    public string defender = "";
    public string state = "";
    public int endedMinutesAgo;
    public List<PastRound> rounds = new();
    public List<PastMedal> medals = new();
    public List<int> keys = new();

    /// <summary>Each round's winner: the side with more damage, none for equal damage.</summary>
    public string? Winner(PastRound round) =>
        round.attackerDamage > round.defenderDamage ? attacker : round.defenderDamage > round.attackerDamage ? defender : null;

    /// <summary>The side that won more rounds; none when both won as many.</summary>
    public string? BattleWinner()
    {
        var a = rounds.Count(r => Winner(r) == attacker);
        var d = rounds.Count(r => Winner(r) == defender);
        return a > d ? attacker : d > a ? defender : null;
    }
}

public sealed class PastRound
{
    public double attackerDamage;
    public double defenderDamage;
    public List<PastFighter> topAttackers = new();
    public List<PastFighter> topDefenders = new();
}

public sealed class PastFighter
{
    public string name = "";
    public double damage;
}

public sealed class PastMedal
{
    public string playerName = "";
    public string medalName = "";
}

/// <summary>The sample battles about to begin; each starts a number of seconds after the world does.</summary>
public sealed class UpcomingSample
{
    public List<UpcomingBattle> battles = new();
}

public sealed class UpcomingBattle
{
    public long battleId;
    public string attacker = "";
    public long attackerId;
    public string defender = "";
    public long defenderId;
    public string state = "";
    public long stateId;
    public int startsInSeconds;
}

/// <summary>One battle of the ongoing and the upcoming lists, as the client reads it.</summary>
public sealed class OnGoingRealBattle
{
    public long battleId;
    public string? battleName;
    public long attackerId;
    public long defenderId;
    public string? attackerCountryName;
    public string? defenderCountryName;
    public string? stateName;
    public long stateId;
    public long currentBattleOccuringCountryId;
    public string? battleEndTime;
    public string? systemTime;
    public bool travel;
    public bool initiateResistance;
}

/// <summary>The lobby's samples and when the world started, which the upcoming start times count from.</summary>
public sealed class LobbyState
{
    public DateTimeOffset Started;
    public PastBattlesSample Past = new();
    public UpcomingSample Upcoming = new();

    public PastBattle? Find(long id) => Past.battles.FirstOrDefault(b => b.battleId == id);
}
