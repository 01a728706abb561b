namespace Sandbox.Politics;

/// <summary>A player's profile as the world sends it; the world never sends a player's token in it.</summary>
public sealed class PresidentDetailPojo
{
    public long id;
    public string? fName;
    public string? lName;
    public string? fullName;
    public string? phone;
    public string? email;
    public bool verified;
    public NamedPlace? countryList;
    public NamedPlace? state;
    public string? gender;
    public CitizenshipName? citizenship;
    public string? imageUrl;
}

public sealed class NamedPlace
{
    public int id;
    public string? name;
}

public sealed class CitizenshipName
{
    public long requestId;
    public string? name;
}

/// <summary>A battle order of the country; whether the caller must travel is worked out from where he stands.</summary>
public sealed class PojoForPlayerToJoin
{
    public long battleId;
    public long battleOrderId;
    public string? orderSetCountryName;
    public string? battleName;
    /// <summary>The side the order sends its citizens to fight for ("Fight For" and this name): the country that set it.</summary>
    public string? fightingWithCountryName;

    public bool needTravel;
    public string? countryName;
    public string? stateName;
    public int countryId;
    public int stateId;
}
