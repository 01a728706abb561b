namespace Sandbox.Markets;

/// <summary>The monetary sample: the ratio bounds by currency id and side, and the offers standing at the start.</summary>
public sealed class MonetarySample
{
    public Dictionary<int, Dictionary<string, RatioBounds>> bounds = new();
    public List<MonetaryOffer> offers = new();
}

public sealed class RatioBounds
{
    public double lowerCeiling;
    public double upperCeiling;
}

/// <summary>
/// An offer on the monetary market. "GOLD" takes gold: it sells the currency, at a ratio of gold per unit; "CASH"
/// takes the currency: it sells gold, at a ratio of currency per gold. What is on offer left the seller at placing.
/// </summary>
public sealed class MonetaryOffer
{
    public long id;
    public long sellerId;
    public int currencyId;
    public string exchangeWithType = "";
    public double amountQuantity;
    public double remaining;
    public double ratio;
}

/// <summary>The monetary market's part of the world.</summary>
public sealed class MonetaryState
{
    public MonetarySample Sample = new();
    public List<MonetaryOffer> Offers = new();
    public long NextId = 1;
}

public sealed class MonetaryListReply
{
    public MonetaryPage paginationObject = new();
    public List<MonetaryCountry> country = new();
    public GoldAndMoney playerResource = new();
}

public sealed class MonetaryPage
{
    public List<MonetaryRow> content = new();
    public string? nextURI;
    public string? prevURI;
}

public sealed class MonetaryRow
{
    public long id;
    public string sellerName = "";
    public double amount;
    public double ratio;
    public string currency = "";
    public string isYourOffer = "false";
}

public sealed class MonetaryCountry
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class GoldAndMoney
{
    public double gold;
    public double money;
}

public sealed class MonetaryBuyRecord
{
    public long id;
    public long playerId;
    public double quantity;
    public string? type;
    public long taskId;
}

public sealed class MonetaryOfferRecord
{
    public double amount;
    public int currencyId;
    public string? exchangeWithType;
    public long id;
    public long playerId;
    public double ratio;
    public string? sellerPlayerName;
}

public sealed class MonetaryCallBack
{
    public List<MonetaryRow> monetaryMarketListDTO = new();
    public List<MonetaryMyOffer> monetaryMarketMyOfferListDTO = new();
    public GoldAndMoney playerResource = new();
    public MonetaryMyOffer? monetaryMarketMyOffer;
    public bool completed;
}

public sealed class MonetaryMyOffer
{
    public long monetaryMarketId;
    public double amountQuantity;
    public double remainingAmountQuantity;
    public double ratio;
    public string currency = "";
    public string exchangeWithType = "";
    public int currencyId;
    public double amount;
}

public sealed class PlaceOfferView
{
    public double resourceQuantity;
    public double gold;
    public double minExchangeRate;
    public double upperCeiling;
    public double lowerCeiling;
    public string currency = "";
}

/// <summary>A change to one of the player's own offers; the inventory sends whole amounts, the offers screen any.</summary>
public sealed class MonetaryEditRecord
{
    public double amount;
    public long marketId;
    public long playerId;
    public double ratio;
}
