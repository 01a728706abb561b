namespace Game.War;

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

/// <summary>The first order of a list as a place keeps it until its next fill: the order and its battle, and where to travel when it needs travel.</summary>
public sealed class RememberedBattleOrder
{
    public long battleOrderId;
    public long selectedBattleId;
    public int selectedCountryId;
    public int selectedStateId;
    public string? selectedCountryName;
    public string? selectedStateName;
}
