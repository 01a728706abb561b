namespace Game.Core;

/// <summary>A country of the markets' lists; <see cref="current"/> marks the one the player is in now.</summary>
public sealed class CountryForOverAllMarket
{
    public int id;
    public string? name;
    public bool current;
}
