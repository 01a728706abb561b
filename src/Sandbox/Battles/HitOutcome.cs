namespace Sandbox.Battles;

/// <summary>What one hit did.</summary>
public sealed record HitOutcome(double Damage, string ShotType, double ArmyBoost, bool WeaponWorn, int BulletsUsed, int HpUsed);
