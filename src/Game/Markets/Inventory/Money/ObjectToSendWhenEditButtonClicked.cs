namespace Game.Markets;

/// <summary>The inventory's change to one of the player's monetary offers; the world takes a whole amount here.</summary>
public sealed class ObjectToSendWhenEditButtonClicked
{
    public int amount;
    public int marketId;
    public long playerId;
    public double ratio;
}
