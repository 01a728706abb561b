using Game.Exchanges;

namespace Game.Economy;

/// <summary>
/// The upgrade preview (the next level, its employee limit with 0 for none, its price) and the upgrade's reply
/// (the new level and its limit).
/// </summary>
public sealed class BeforeCompanyUpgrade
{
    public int id;
    public int stage;
    public int maxNoOfEmp;
    public double reqGold;
}

/// <summary>Puts the open company up for auction.</summary>
public sealed class PlaceCompanyInAuction
{
    /// <summary>Always one: the player names no price.</summary>
    public double auctionPrice { get; set; }

    public long companyId { get; set; }
    public long playerId { get; set; }
}

/// <summary>The placing's reply; nothing of it is shown.</summary>
public sealed class PlaceCompanyInAuctionResponce
{
    public List<AuctionMarketList>? myOfferList { get; set; }
    public PlayerStatus? playerStatus { get; set; }
    public object? productList { get; set; }
    public object? auctionTypeList { get; set; }
    public object? auction { get; set; }
}

/// <summary>The player's status.</summary>
public sealed class PlayerStatus
{
    public long id { get; set; }
    public int healthPoint { get; set; }
    public int totalDamage { get; set; }
    public int workSkill { get; set; }
    public int strength { get; set; }
    public int todayDamage { get; set; }
    public double gold { get; set; }
    public double money { get; set; }
    public double bread { get; set; }
    public double meat { get; set; }
}
