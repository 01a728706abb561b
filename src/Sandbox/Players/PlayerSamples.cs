namespace Sandbox.Players;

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
