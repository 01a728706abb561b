namespace Game.War;

/// <summary>The strike screen's data: the battles that may be struck, the weapon, and every strike and defence of the country.</summary>
public sealed class ExecuteWMDInitialDataPojo
{
    public List<CurrentBattleStateList>? stateList;
    public List<NuclearBombExecutedAgainstYouList>? nuclearBombExecutedAgainstYouList;
    public WeaponDetail? weaponDetail;
    public string? systemDate;
    public List<NuclearBombExecutedByYouList>? nuclearBombExecutedByYou;
    public List<AdsExecutedForYourBombList>? adsExecutedForYourBomb;
    public List<AdsExecutedByYouList>? adsExecutedByYou;
}

/// <summary>A battle that may be struck: its id is the target sent.</summary>
public sealed class CurrentBattleStateList
{
    public long battleId;
    public int stateId;
    public string? countryName;
    public string? stateName;
}

/// <summary>A weapon of the country: its nuclear weapon or its air-defence system; id 0 is none.</summary>
public sealed class WeaponDetail
{
    public long id;
    public string? name;
    public string? power;
    public double damage;
    public double strength;
}

/// <summary>A strike another country launched against this one.</summary>
public sealed class NuclearBombExecutedAgainstYouList
{
    public string? initiatedBy;
    public string? stateName;
    public string? executionDate;
    public long modelId;
    public long battleId;
}

/// <summary>A strike this country launched.</summary>
public sealed class NuclearBombExecutedByYouList
{
    public string? stateName;
    public string? executionDate;
    public int modelId;
    public string? stateCountryName;
    public string? weaponName;
}

/// <summary>An air defence deployed against one of this country's strikes; the dashboard reads it as a strike on the player's country.</summary>
public sealed class AdsExecutedForYourBombList
{
    public string? initiatedBy;
    public string? stateName;
    public string? executionDate;
    public int modelId;
    public string? stateCountryName;
    public string? weaponName;
}

/// <summary>An air defence this country deployed.</summary>
public sealed class AdsExecutedByYouList
{
    public string? stateName;
    public string? adsName;
    public string? bombName;
    public string? executionDate;
    public string? countryName;
}
