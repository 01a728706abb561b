namespace Game.Core;

/// <summary>
/// A product (<see cref="productName"/> shown, <see cref="productType"/> its type key); the product-type list uses
/// the same record, with the type's display name in <see cref="productName"/>.
/// </summary>
public sealed class ProductList
{
    public int productId;
    public string? productName;
    public string? productType;
}
