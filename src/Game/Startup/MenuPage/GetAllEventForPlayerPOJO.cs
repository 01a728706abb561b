namespace Game.Startup;

/// <summary>The player's pending events: a raise-fund campaign (absent when none runs), battle orders and strikes.</summary>
public sealed class GetAllEventForPlayerPOJO
{
    public RaiseFundPOJO? raiseFund;
    public List<PojoForPlayerToJoin>? battleOrderList;
    public List<AdsExecutedForYourBombList>? bombList;
    public string? currentDate;
}

/// <summary>A raise-fund campaign of the player's president.</summary>
public sealed class RaiseFundPOJO
{
    public long eventId;
    public string? eventName;
    public string? currency;
    public double goalAmout;
    public double collected_amount;
}

/// <summary>A battle order the player's country set.</summary>
public sealed class PojoForPlayerToJoin
{
    public long battleId;
    public long battleOrderId;
    public string? orderSetCountryName;
    public string? battleName;
    public string? fightingWithCountryName;
    public bool needTravel;
    public string? countryName;
    public string? stateName;
    public int countryId;
    public int stateId;
}

/// <summary>A nuclear strike on the player's state.</summary>
public sealed class AdsExecutedForYourBombList
{
    public string? initiatedBy;
    public string? stateName;
    public string? executionDate;
    public int modelId;
    public string? stateCountryName;
    public string? weaponName;
}
