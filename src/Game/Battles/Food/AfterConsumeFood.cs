namespace Game.Battles;

/// <summary>The server's answer to eating: the player's health after it.</summary>
public sealed class AfterConsumeFood
{
    public ConsumeFood? foodConsumption;
    public double hp;
    public double remBread;
}
