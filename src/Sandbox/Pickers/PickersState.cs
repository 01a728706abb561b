namespace Sandbox.Pickers;

/// <summary>The sample countries and products, and the country each player is in (the first country unless set).</summary>
public sealed class PickersState
{
    public List<CountryData> Countries { get; set; } = new();
    public List<ProductTypeData> ProductTypes { get; set; } = new();

    /// <summary>Player id to the id of the country the player is in now.</summary>
    public Dictionary<int, int> CurrentCountry { get; } = new();

    public int CurrentCountryOf(int playerId) =>
        CurrentCountry.TryGetValue(playerId, out var id) ? id : Countries.Count > 0 ? Countries[0].id : 0;
}
