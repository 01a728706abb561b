namespace Game.Core;

/// <summary>A national currency inside other replies.</summary>
public sealed class Currency
{
    public long id;
    public string? name;
}
