namespace Game.Social;

/// <summary>What a redeemed promo code gave: the world's words, and the product fields the client does not read.</summary>
public sealed class GetPromoCodePojo
{
    public string? message;
    public int productId;
    public string? productName;
    public bool product;
}
