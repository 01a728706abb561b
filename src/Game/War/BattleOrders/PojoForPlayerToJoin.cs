/*
 * Holds one battle order's data in plain public fields without checks: names may be null, and ids
 * stay 0 until set.
 */
namespace Game.War;

/// <summary>A battle order the player's country set.</summary>
public sealed class PojoForPlayerToJoin
{
    public long battleId;
    public long battleOrderId;
    public string? orderSetCountryName;
    public string? battleName;
    public string? fightingWithCountryName;
    public bool needTravel;
    public string? countryName;
    public string? stateName;
    public int countryId;
    public int stateId;
}
