namespace Game.War;

/// <summary>A further state of a country's panel on the resistance screen.</summary>
public sealed class ResistanceStateDetailPrefabScript : ResistanceRowPrefabScript
{
    protected override bool Further => true;
}
