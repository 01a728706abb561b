namespace Game.Core;

/// <summary>The stock-index service's reply: the index value as text in <see cref="data"/>.</summary>
public sealed class StockIndex
{
    public string? msg;
    public string? data;
}
