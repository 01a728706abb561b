namespace Sandbox.War;

/// <summary>The president's live battles: his country's battles, the friend rows, and his current order as a text (none without one).</summary>
public sealed class OngoingRealBattleMain
{
    public List<BattleList> onGoingBattleList = new();
    public List<FriendCountryList> friendCountryList = new();
    public string? ownBattleOrder;
}

public sealed class BattleList
{
    public long battleId;
    public string battleName = "";
    public List<ParticipateCountry> participateCountries = new();
}

/// <summary>One of a battle's two countries: the attacker first, then the defender.</summary>
public sealed class ParticipateCountry
{
    public long id;
    public string name = "";
}

/// <summary>A battle of the president's country and the allied countries that may fight beside it there.</summary>
public sealed class FriendCountryList
{
    public string countryName = "";
    public string stateName = "";
    public string battle = "";
    public List<FriendCountryName> countryList = new();
}

public sealed class FriendCountryName
{
    public string name = "";
}

/// <summary>The president's order: the battle, and the country his citizens fight for in it.</summary>
public sealed class SetBattleOrderPost
{
    public long battleId;
    public long friendCountryId;
    public long playerId;
}
