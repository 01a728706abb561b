using Game.Core;

namespace Game.War;

/// <summary>The declare-war screen's opening reply: the wars declared both ways, the countries to choose from, and the server's time.</summary>
public sealed class CountryWarStatus
{
    public List<WarDeclaredOnYourCounty>? declaredOnYouCountryList;
    public List<DeclaredCountryList>? declaredCountryList;
    public List<Country>? countryList;
    public string? systemCurrentTime;
}

/// <summary>A country that has declared war on the player's, and from when it may attack.</summary>
public sealed class WarDeclaredOnYourCounty
{
    public string? name;
    public string? timerEndDate;
}

/// <summary>The chosen country's states beside the others shown, and what declaring war on it costs.</summary>
public sealed class DeclareWarMain
{
    public List<WarDetail>? warDetails;
    public List<WarDeclaredAgainstYouList>? warDeclaredAgainstYouList;
    public string? systemCurrentTime;
    public double requiredGold;
    public double availableGold;
}

/// <summary>One country and its states in display order.</summary>
public sealed class WarDetail
{
    public long countryId;
    public string? countryName;
    public List<StateStatusList>? stateStatusList;
}

/// <summary>A war declared on the player's country; this screen does not show it.</summary>
public sealed class WarDeclaredAgainstYouList
{
    public string? name;
    public string? timerEndDate;
}
