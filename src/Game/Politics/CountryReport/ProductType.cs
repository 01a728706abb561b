namespace Game.Politics;

/// <summary>A product type by its name; the server's list holds one named "All".</summary>
public sealed class ProductType
{
    public string? name;
}
