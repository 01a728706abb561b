namespace Game.Battles;

/// <summary>Eating one food item: "Bread" or "Protein Shakes".</summary>
public sealed class ConsumeFood
{
    public string? foodType;
    public long id;
    public long playerId;
}
