namespace Game.Social;

/// <summary>One skin the player may wear; the dashboard shows the current one.</summary>
public sealed class SkinPojo
{
    public int id;
    public string? name;
    public double price;
    public double attributeIncreaseFactor;
    public bool owned;
    public bool strengthIncrease;
    public bool current;
    public bool gold;
}
