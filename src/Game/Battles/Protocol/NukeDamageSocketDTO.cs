namespace Game.Battles;

/// <summary>A nuclear strike's figures; its damage goes to the attacking side.</summary>
public sealed class NukeDamageSocketDTO
{
    public long battleId;
    public long attackerCountryId;
    public double damage;
}
