using Sandbox.Hub;
using Sandbox.Markets;

namespace Sandbox.Politics.Treasury;

/// <summary>The sample figures every country's treasury starts from: gold, and its own currency.</summary>
public sealed class TreasurySample
{
    public double gold;
    public double ownCurrency;
    public int goldCurrencyId;
    public string goldName = "Gold";
}

/// <summary>One holding of a country's treasury.</summary>
public sealed class PresidentResources
{
    public int currencyId;
    public string? currencyName;
    public double resource;
    public string? exchangeWith;
    public bool own;
}

/// <summary>A country's treasury: gold first, then its currencies.</summary>
public sealed class CountryTreasury
{
    public string Name = "";
    public List<PresidentResources> Treasure = new();
}

public sealed class SubmitRaiseFundsRecord
{
    public long demandedCurrencyId;
    public double goalAmount;
    public long playerId;
    public string? programName;
}

public sealed class DonationRecord
{
    public double amount;
    public long eventId;
    public long payerId;
}

public sealed class AfterTreasuryBuy
{
    public MonetaryCallBack marketOffer = new();
    public List<PresidentResources>? treasuryList;
}

/// <summary>The player's pending events: the raise-fund campaign that runs, his country's battle orders and the nuclear strikes on their way to it.</summary>
public sealed class GetAllEventForPlayerPOJO
{
    public RaiseFundPOJO? raiseFund;
    public List<PojoForPlayerToJoin> battleOrderList = new();
    public List<object> bombList = new();
    public string? currentDate;
}
