namespace Game.Markets;

/// <summary>The place-offer view: the player's holdings for a country and side, and the ratio bounds the world allows.</summary>
public sealed class ObjectGotFromCallBack
{
    public double resourceQuantity;
    public double gold;
    public double minExchangeRate;
    public double upperCeiling;
    public double lowerCeiling;
    public string? currency;
}

/// <summary>A monetary offer to place.</summary>
public sealed class ObjectToSendForPlaceYourOffer
{
    public double amount;
    public int currencyId;
    public string? exchangeWithType;
    public int id;
    public long playerId;
    public double ratio;
    public string? sellerPlayerName;
}
