namespace Game.Markets;

/// <summary>The reply of the monetary market's offer list: a page, the countries of the filter and the player's totals.</summary>
public sealed class MonitoryMarketObject
{
    public PaginationMonitoryMarket? paginationObject;
    public List<CountryFromMonitoryMarketList>? country;
    public PlayerResource? playerResource;
}

/// <summary>One page of monetary offers with the world's links to the pages beside it.</summary>
public sealed class PaginationMonitoryMarket
{
    public List<MarketList>? content;
    public string? nextURI { get; set; }
    public string? prevURI { get; set; }
}

/// <summary>One monetary offer as a buyer sees it.</summary>
public sealed class MarketList
{
    public int id;
    public string? sellerName;
    public double amount;
    public double ratio;
    public string? currency;
    public string? isYourOffer;
}

/// <summary>One country of the filter; its id is also its currency's id.</summary>
public sealed class CountryFromMonitoryMarketList
{
    public int id;
    public string? name;
    public bool current;
}

public sealed class PlayerResource
{
    public double gold;
    public double money;
}

public sealed class PlayerResourceFromMMarketList
{
    public double gold;
    public double money;
}

/// <summary>A buy from a monetary offer.</summary>
public sealed class ObjectToSendForBuy
{
    public long id;
    public long playerId;
    public double quantity;
    public string? type;
    public long taskId;
}

/// <summary>The reply of a buy, an edit or a delete: what is left of the offer, none when it is used up.</summary>
public sealed class CallBackObject
{
    public List<MonetaryMarketListDTOForMonitoryMarket>? monetaryMarketListDTO;
    public List<System.Text.Json.JsonElement>? monetaryMarketMyOfferListDTO;
    public PlayerResourceFromMMarketList? playerResource;
    public YourOfferReturnedObject? monetaryMarketMyOffer;
    public bool completed;
}

public sealed class MonetaryMarketListDTOForMonitoryMarket
{
    public int id;
    public string? sellerName;
    public double amount;
    public double ratio;
    public string? currency;
    public string? isYourOffer;
}

/// <summary>One monetary offer as its owner sees it.</summary>
public sealed class YourOfferReturnedObject
{
    public int monetaryMarketId;
    public double amountQuantity;
    public double remainingAmountQuantity;
    public double ratio;
    public string? currency;
    public string? exchangeWithType;
    public int currencyId;
    public double amount;
}

/// <summary>Which texts a row's amount and rate cells take: the entry reply's, or one side's.</summary>
public enum Columns
{
    Entry,
    BuyCash,
    BuyGold,
}
