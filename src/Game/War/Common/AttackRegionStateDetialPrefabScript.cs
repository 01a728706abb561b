namespace Game.War;

/// <summary>A further state of a country on the attack screen; it behaves as the no-man's-land row does.</summary>
public sealed class AttackRegionStateDetialPrefabScript : StateRowPrefabScript
{
}
