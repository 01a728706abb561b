namespace Sandbox.War;

/// <summary>A nuclear strike one country launched at a battle another country defends, until it lands or is stopped.</summary>
public sealed class LaunchedStrike
{
    public long ModelId;
    public int Striker;
    public int Target;
    public long BattleId;
    public string StateName = "";
    public string WeaponName = "";
    public double Damage;
    public DateTimeOffset Lands;
    public bool Landed;

    /// <summary>The struck country's air defence, once deployed against it: the strike then never lands.</summary>
    public string? DefendedWith;
}

/// <summary>The strike screen's reply: the battles that may be struck and every strike and defence of the country.</summary>
public sealed class ExecuteWMDInitialDataPojo
{
    public List<CurrentBattleStateList> stateList = new();
    public List<NuclearBombExecutedAgainstYouList> nuclearBombExecutedAgainstYouList = new();
    public WeaponDetail weaponDetail = new();
    public string systemDate = "";
    public List<NuclearBombExecutedByYouList> nuclearBombExecutedByYou = new();
    public List<AdsExecutedForYourBombList> adsExecutedForYourBomb = new();
    public List<AdsExecutedByYouList> adsExecutedByYou = new();
}

public sealed class CurrentBattleStateList
{
    public long battleId;
    public int stateId;
    public string countryName = "";
    public string stateName = "";
}

/// <summary>A weapon of a country; id 0 is none.</summary>
public sealed class WeaponDetail
{
    public long id;
    public string name = "";
    public string power = "";
    public double damage;
    public double strength;
}

public sealed class NuclearBombExecutedAgainstYouList
{
    public string initiatedBy = "";
    public string stateName = "";
    public string executionDate = "";
    public long modelId;
    public long battleId;
}

public sealed class NuclearBombExecutedByYouList
{
    public string stateName = "";
    public string executionDate = "";
    public long modelId;
    public string stateCountryName = "";
    public string weaponName = "";
}

/// <summary>A defence against the country's strike on its board, and an incoming strike in a player's pending events.</summary>
public sealed class AdsExecutedForYourBombList
{
    public string initiatedBy = "";
    public string stateName = "";
    public string executionDate = "";
    public long modelId;
    public string stateCountryName = "";
    public string weaponName = "";
}

public sealed class AdsExecutedByYouList
{
    public string stateName = "";
    public string adsName = "";
    public string bombName = "";
    public string executionDate = "";
    public string countryName = "";
}
