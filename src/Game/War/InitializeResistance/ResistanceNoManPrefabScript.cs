namespace Game.War;

/// <summary>The first state of a country's panel on the resistance screen.</summary>
public sealed class ResistanceNoManPrefabScript : ResistanceRowPrefabScript
{
    protected override bool Further => false;
}
