namespace Game.War;

/// <summary>One state as the war screens see it; its yes/no flags are "t" for yes.</summary>
public sealed class StateStatusList
{
    public long stateId;
    public long rank;
    public string? stateName;
    public string? isCapital;
    public string? currentCountry;
    public long currentCountryId;
    public string? isInWar;
    public string? warWith;
    public string? attack;
    public string? initiateResistance;
    public List<ProductTypeList>? productList;
    public double goldRequired;
    public string? own;
    public string? status;
    public string? timerEndDate;
}

/// <summary>A product a state makes, by name.</summary>
public sealed class ProductTypeList
{
    public string? name;
}

/// <summary>A country the player's country has declared war on, and from when it may be attacked.</summary>
public sealed class DeclaredCountryList
{
    public long id;
    public string? name;
    public string? timerEndDate;
}

/// <summary>A country the attack screen counts down to: from when it may be attacked.</summary>
public sealed class DeclaredOnYouCountryList
{
    public string? name;
    public string? timerEndDate;
}

/// <summary>The states of the chosen entry, one country each, with the server's time they count from.</summary>
public sealed class ResponseForStatesInAttackedCounty
{
    public List<DetailList>? detailList;
    public long attackerCountryId;
    public List<DeclaredCountryList>? declaredCountryList;
    public string? currentDate;
}

/// <summary>One country and its states; the first fills its panel's no-man's-land place.</summary>
public sealed class DetailList
{
    public long countryId;
    public string? countryName;
    public List<StateStatusList>? stateStatusList;
}

/// <summary>The server's text about one state.</summary>
public sealed class AttackARegionStateDetailPojo
{
    public string? message;
}

/// <summary>An attack (false) or the start of resistance (true) in a state.</summary>
public sealed class ObjectToSendForinititateResistance
{
    public bool initiateResistance;
    public long playerId;
    public long stateId;
}
