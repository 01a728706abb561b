namespace Sandbox.Battles;

/// <summary>One weapon a player owns, with its ammunition.</summary>
public sealed class Weapon
{
    public int ArmsId;
    public int BulletId;
    public string Name = "";
    public string? BulletName;
    public double Count;
    public double Ammunition;
    public double BaseDamage;

    /// <summary>Shots fired with it; every tenth wears one out.</summary>
    public int Shots;
}
