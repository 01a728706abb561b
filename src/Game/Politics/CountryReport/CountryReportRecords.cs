namespace Game.Politics;

/// <summary>The report's opening reply, and the tax panel's load: product taxes, types, income tax, the countries and the president.</summary>
public sealed class RemainingPojoMain
{
    public List<TaxList>? taxList;
    public List<ProductType>? productType;
    public double incomeTax;
    public List<CountryLists>? countryList;
    public PresidentDetail? presidentDetail;
}

/// <summary>A country of the report's picker; <see cref="current"/> marks the one the report opens on.</summary>
public sealed class CountryLists
{
    public long id;
    public string? name;
    public bool current;
}

public sealed class PresidentDetail
{
    public string? name;
    public string? partyName;
    public double strength;
    public double totalDamage;
}

/// <summary>A country by its name only: the element of the friend-country lists of war and diplomacy.</summary>
public sealed class CountryList
{
    public string? name;
}

/// <summary>One product's taxes in a country.</summary>
public sealed class TaxList
{
    public string? productName;
    public double importTax;
    public double vat;
}

/// <summary>The citizens panel's reply: how many citizens, the ranking criteria and the top players.</summary>
public sealed class ResponseFromRemainingCitizen
{
    public long totalCitizen;
    public long totalActiveCitizen;
    public long totalOnlineCitzen;
    public List<CriteriaList>? criteriaList;
    public List<TopCitizenList>? topCitizenList;
}

/// <summary>A ranking criterion: the option text, and the value sent back.</summary>
public sealed class CriteriaList
{
    public string? filterBy;
}

public sealed class TopCitizenList
{
    public string? playerName;
    public double strength;
    public double totalDamage;
    public double todayDamage;
}

/// <summary>The states panel's reply.</summary>
public sealed class MainStateDetials
{
    public List<StateDetails>? stateDetailList;
    public long totalState;
}

public sealed class StateDetails
{
    public string? stateName;
    public string? productName;
    public string? conqueredBy;
    public long totalCompany;
}

/// <summary>The alliances-and-wars panel's reply: the server's now, the peace treaties and the running wars.</summary>
public sealed class PeaceTreatyAndDeclareWar
{
    public string? systemDate;
    public List<AllianceList>? allianceList;
    public List<WarList>? warList;
}

public sealed class AllianceList
{
    public string? allianceWith;
    public string? allianceEndDate;
}

public sealed class WarList
{
    public string? attacker;
    public string? defender;
    public string? state;
    public string? endDate;
    public long damageByAttacker;
    public long damageByDefender;
}
