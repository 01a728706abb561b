namespace Game.Politics;

/// <summary>One holding of a country's treasury: gold (exchanged for "CASH") or a currency (exchanged for "GOLD").</summary>
public sealed class PresidentResources
{
    public int currencyId;
    public string? currencyName;
    public double resource;
    public string? exchangeWith;
    public bool own;
}
