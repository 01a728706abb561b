using Game.Core;

namespace Game.Markets;

/// <summary>One ticket offer; also the row record of the player's own ticket offers.</summary>
public sealed class TicketMarket
{
    public int marketId;
    public int productId;
    public string? playerName;
    public string? productName;
    public string? productType;
    public string? currency;
    public double qty;
    public double rate;
    public double vat;
    public double importTax;
    public double netAmt;
    public bool travel;
}

/// <summary>One page of ticket offers with the world's links to the pages beside it.</summary>
public sealed class PaginationTicketMarket
{
    public List<TicketMarket>? content;
    public string? nextURI;
    public string? prevURI;
}

/// <summary>The first page of ticket offers with the ticket types.</summary>
public sealed class TicketProductType
{
    public PaginationTicketMarket? paginationObject;
    public List<ProductList>? productionTypes;
}

/// <summary>A ticket holding as the world once sent it; no screen sends or reads it.</summary>
public sealed class BeforeTicket
{
    public long playerId;
    public int finishedGoodsId;
    public string? productName;
    public double remQty;
}
