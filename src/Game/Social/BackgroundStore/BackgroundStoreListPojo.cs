namespace Game.Social;

/// <summary>One background of the store: its id, name, picture address and price in gold, and the player's flags.</summary>
public sealed class BackgroundStoreListPojo
{
    public int id;
    public string? name;
    public string? imageUri;
    public double price;
    public bool current;
    public bool owned;
}
