namespace Sandbox.Battles;

/// <summary>One fighter's damage in the running round, on one side.</summary>
public sealed class Fighter
{
    public long PlayerId;
    public string Name = "";
    public string? Picture;
    public bool Defender;
    public double Damage;

    public Fighter Copy() => new() { PlayerId = PlayerId, Name = Name, Picture = Picture, Defender = Defender, Damage = Damage };
}
