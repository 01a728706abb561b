namespace Sandbox.Pickers;

/// <summary>The sample countries and products. Where each player stands is the players' state.</summary>
public sealed class PickersState
{
    public List<CountryData> Countries { get; set; } = new();
    public List<ProductTypeData> ProductTypes { get; set; } = new();
}
