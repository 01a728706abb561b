namespace Sandbox.Markets;

/// <summary>The ticket market sample: the value-added tax on a ticket sale, and the offers standing at the start.</summary>
public sealed class TicketSample
{
    public double vat;
    public List<StandingTicketOffer> offers = new();
}

/// <summary>A ticket offer: the ticket type by product id, the seller, the tickets left and the price of one in gold.</summary>
public sealed class StandingTicketOffer
{
    public int marketId;
    public int productId;
    public long sellerId;
    public double qty;
    public double rate;
}

/// <summary>The ticket offers standing now; what each player holds is the players' state.</summary>
public sealed class TicketMarketState
{
    public TicketSample Sample = new();
    public List<StandingTicketOffer> Offers = new();
}

public sealed class TicketMarketReply
{
    public int marketId;
    public int productId;
    public string playerName = "";
    public string productName = "";
    public string productType = "";
    public string currency = "GOLD";
    public double qty;
    public double rate;
    public double vat;
    public double importTax;
    public double netAmt;
    public bool travel;
}

public sealed class TicketMarketPage
{
    public List<TicketMarketReply> content = new();
    public string? nextURI;
    public string? prevURI;
}

public sealed class TicketProductTypeReply
{
    public TicketMarketPage paginationObject = new();
    public List<Travel.TicketKind> productionTypes = new();
}

/// <summary>Placing and editing a ticket offer, and the reply to either.</summary>
public sealed class TicketOfferRecord
{
    public long postedBy;
    public long id;
    public long productId;
    public string? productType;
    public double qty;
    public double rate;
    public long taskId;
    public List<object>? taskList;
    public int stateId;
    public bool sysBuy;
}

public sealed class PriceExtremesReply
{
    public double min;
    public double max;
}
