namespace Game.Core;

/// <summary>A country as the country lists send it.</summary>
public sealed class Country
{
    public int id;
    public string? name;
    public bool deleted;
}
