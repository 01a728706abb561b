namespace Sandbox.Social;

// The world's side of the season board and the promo codes: keys in the client's order.

public sealed class SeasonEventPojo
{
    public int rank;
    public string? playerName;
    public double strength;
    public string? nationality;
    public string? prize;
    public int playerId;
    public bool own;
}

public sealed class GetPromoCodePojo
{
    public string? message;
    public int productId;
    public string? productName;
    public bool product;
}

/// <summary>The season's sample in "social/season-event.json": the prize of each place on the board, from the first.</summary>
public sealed class SeasonEventSample
{
    public List<string> prizes = new();
}

/// <summary>The world's one promo code, in "social/promo-code.json", and what it gives each player once.</summary>
public sealed class PromoCodeSample
{
    public string code = "";
    public double gold;
    public double keys;
}

/// <summary>An unfiltered rank list: its rows and the criteria it may be asked again by.</summary>
public sealed class PlayerRankMainPojo
{
    public List<PlayerRankPojo> playerList = new();
    public List<PlayerRankFilterPojo> criteriaList = new();
}

public sealed class PlayerRankFilterPojo
{
    public string filterBy = "";
}

public sealed class PlayerRankPojo
{
    public long playerId;
    public string playerName = "";
    public double totalDamage;
    public double rank;
    public string? countryName;
    public bool own;
}
