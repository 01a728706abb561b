using Game.Politics;

namespace Game.War;

/// <summary>The president's live battles: the country's battles in picker order, the friend rows, and his current order as a ready text (none without one).</summary>
public sealed class OngoingRealBattleMain
{
    public List<BattleList>? onGoingBattleList;
    public List<FriendCountryList>? friendCountryList;
    public string? ownBattleOrder;
}

/// <summary>An ongoing battle of the president's country with its two countries.</summary>
public sealed class BattleList
{
    public long battleId;
    public string? battleName;
    public List<ParticipateCountry>? participateCountries;
}

/// <summary>One of a battle's two countries; the one chosen is the side ordered.</summary>
public sealed class ParticipateCountry
{
    public long id;
    public string? name;
}

/// <summary>A row of the friend-country panel: its text and its countries.</summary>
public sealed class FriendCountryList
{
    public string? countryName;
    public string? stateName;
    public string? battle;
    public List<CountryList>? countryList;
}

/// <summary>The order: the battle, the side's country, and the president.</summary>
public sealed class SetBattleOrderPost
{
    public long battleId;
    public long friendCountryId;
    public long playerId;
}
