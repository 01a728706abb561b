namespace Game.Core;

/// <summary>A state of a country, as the state lists send it.</summary>
public sealed class State
{
    public int id;
    public string? name;
    public Country? country;
    public bool capital;
    public bool deleted;
}
