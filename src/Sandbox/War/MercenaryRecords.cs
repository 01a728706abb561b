namespace Sandbox.War;

/// <summary>The mercenary form's opening reply: the country's live battles, the lowest price it may offer, its currency.</summary>
public sealed class HireMercenaryGetOnGoingBattleMain
{
    public List<MercenaryBattle> battleList = new();
    public double priceLimit;
    public string currencyName = "";
}

/// <summary>A live battle as the mercenary form's picker lists it.</summary>
public sealed class MercenaryBattle
{
    public long battleId;
    public string battleName = "";
}

/// <summary>The president's new offer: the battle, the price per 100,000 damage, and the budget held for it.</summary>
public sealed class PostHireMercenary
{
    public long battleId;
    public long playerId;
    public double pricePerDamage;
    public double totalBudget;
}

/// <summary>One mercenary offer as the president and the players see it; travel and joined are the caller's own.</summary>
public sealed class GetHireMercenaryForPresidentPojo
{
    public long playerId;
    public long battleId;
    public long hireMercenaryId;
    public double pricePerDamage;
    public double totalBudget;
    public double remainingBudget;
    public string battle = "";
    public bool needTravel;
    public string publishedByCountryName = "";
    public string countryName = "";
    public string stateName = "";
    public long countryId;
    public long stateId;
    public bool alreadyJoined;
}

/// <summary>
/// An offer the world keeps: who published it for which battle, in which currency, the damage its mercenaries have
/// dealt since they joined, and what it has paid them.
/// </summary>
public sealed class MercenaryOffer
{
    public long Id;
    public long PresidentId;
    public int CountryId;
    public string Currency = "";
    public long BattleId;
    public double PricePerDamage;
    public double TotalBudget;
    public double Damage;
    public double Paid;
    public double Remaining => Math.Round(TotalBudget - Paid, 2);
}
