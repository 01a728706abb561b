namespace Game.War;

/// <summary>The mercenary form's battles in picker order, the lowest price per damage, and the country's currency (also its flag's key).</summary>
public sealed class HireMercenaryGetOnGoingBattleMain
{
    public List<BattleList>? battleList;
    public double priceLimit;
    public string? currencyName;
}

/// <summary>A new offer: the battle, the president, the price per 100,000 damage and the total budget.</summary>
public sealed class PostHireMercenary
{
    public long battleId;
    public long playerId;
    public double pricePerDamage;
    public double totalBudget;
}

/// <summary>One mercenary offer, as the president's list and the player's list show it; the travel and joined flags are the caller's.</summary>
public sealed class GetHireMercenaryForPresidentPojo
{
    public long playerId;
    public long battleId;
    public long hireMercenaryId;
    public double pricePerDamage;
    public double totalBudget;
    public double remainingBudget;
    public string? battle;
    public bool needTravel;
    public string? publishedByCountryName;
    public string? countryName;
    public string? stateName;
    public long countryId;
    public long stateId;
    public bool alreadyJoined;
}
