using Sandbox.Pickers;

namespace Sandbox.Players;

/// <summary>A company a player can work for, whichever list holds it: a player's own company or another employer's.</summary>
public sealed record Employer(long CompanyId, string CompanyName, long OwnerId, string OwnerName, string Production, string ProductionType,
    CountryData? Country, StateData? State)
{
    public string Address => State?.name + "," + Country?.name;
    public string Currency => Country?.currency.name ?? "";
}

/// <summary>The sample in "players/players.json": the world's people, the figures of a newcomer, and of a player a test signs in.</summary>
public sealed class PlayersSample
{
    /// <summary>What a player a test signs in starts with when the sample does not name him.</summary>
    public PlayerSample template = new();

    /// <summary>The figures of a player who just registered, and of a sample player given without figures.</summary>
    public SampleFigures newcomer = new();

    public List<PlayerSample> players = new();
}

public sealed class PlayerSample
{
    public long id;
    public string fName = "";
    public string lName = "";
    public bool verified;
    public int countryId;
    public int stateId;
    public int citizenshipId;
    public string gender = "Male";
    public string? picture;

    /// <summary>Gamer-tag changes already made: a sample player has had his free one.</summary>
    public int nameChanges = 1;

    /// <summary>Where he stands now, when not in his home state.</summary>
    public int locationStateId;

    public SampleJob? job;
    public SampleParty? party;
    public SampleFigures? figures;
}

public sealed class SampleParty
{
    public long partyId;
    public bool leader;
}

public sealed class SampleJob
{
    public long companyId;
    public double salary;
}

public sealed class SampleFigures
{
    public double hp;
    public double strength;
    public double skill;
    public string militaryRank = "";
    public double totalDamage;
    public string? career;
    public double gold;

    /// <summary>Money in the currency of the player's citizenship.</summary>
    public double money;

    public double keys;
    public double bread;
    public double proteinShakes;
    public int foodLimit;
    public int breadLeft;
    public int proteinShakesLeft;
    public Dictionary<string, double> tickets = new(StringComparer.Ordinal);
    public Dictionary<long, double> inventory = new();
    public int notifications;
    public bool activeElection;
    public bool voted;
}

public sealed class PartyMembership
{
    public long PartyId;
    public long MemberId;
    public bool Leader;
}

public sealed class PlayerJob
{
    public long CompanyId;
    public long MemberId;
    public double Salary;
}

/// <summary>A wait the server times, with the rewarded ads that shorten it.</summary>
public sealed class Cooldown
{
    public DateTimeOffset Next = DateTimeOffset.MinValue;
    public int AdsLeft;

    /// <summary>When the next used ad comes back; none while all are there.</summary>
    public DateTimeOffset? NextAdBack;
}
