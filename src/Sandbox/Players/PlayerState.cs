namespace Sandbox.Players;

/// <summary>
/// One player as the world knows him: every figure any screen shows. Modules read and change this record, under
/// the state's lock, and keep no copy of their own.
/// </summary>
public sealed class PlayerState
{
    public long Id;
    public string FirstName = "";
    public string LastName = "";
    public string Name => $"{FirstName} {LastName}".Trim();
    public bool Verified;

    /// <summary>The home country and state chosen at registration.</summary>
    public int HomeCountryId;
    public int HomeStateId;

    public int CitizenshipId;
    public string Gender = "Male";

    /// <summary>A picture of the world's own by name ("player.png"), or a whole address; none for the default.</summary>
    public string? Picture;

    public double Hp;
    public double Strength;
    public double Skill;
    public string MilitaryRank = "";
    public double TotalDamage;

    /// <summary>The career by name, none before the first choice, and until when it may not change.</summary>
    public string? Career;
    public DateTimeOffset CareerLockedUntil = DateTimeOffset.MinValue;

    /// <summary>The job held now, none when unemployed. The employer is the company's owner.</summary>
    public PlayerJob? Job;

    /// <summary>The company cannot take the shift: it is refused with a conflict.</summary>
    public bool RefuseShift;

    public Cooldown Work = new();
    public Cooldown Training = new();
    public double LastStrengthGain;
    public double LastHpUsed;

    public double Gold;

    /// <summary>How often he changed his gamer tag; from the first change on, each costs gold.</summary>
    public int NameChanges;

    /// <summary>The profile photo he uploaded, as JPEG; none until then.</summary>
    public byte[]? Photo;

    /// <summary>Money by currency code ("USD").</summary>
    public Dictionary<string, double> Money = new(StringComparer.Ordinal);

    public double Keys;
    public Food Food = new();

    /// <summary>Tickets by ticket type ("Economy_Ticket").</summary>
    public Dictionary<string, double> Tickets = new(StringComparer.Ordinal);

    /// <summary>Other goods by product id.</summary>
    public Dictionary<long, double> Inventory = new();

    /// <summary>Where the player stands now.</summary>
    public int CountryId;
    public int StateId;

    /// <summary>Notifications not yet read.</summary>
    public int NewNotifications;

    /// <summary>The sharing players whose link already paid this player its reward.</summary>
    public HashSet<long> SharesRewarded = new();

    public bool ActiveElection;
    public bool Voted;

    /// <summary>The party the player belongs to; none without one.</summary>
    public PartyMembership? Party;

    /// <summary>His free keys and packages, his store offer and the promo codes he redeemed.</summary>
    public Stores.StoreClaims Stores = new();

    /// <summary>His deeds for tasks, missions and milestones, and what they paid him.</summary>
    public Missions.MissionProgress Missions = new();
}
