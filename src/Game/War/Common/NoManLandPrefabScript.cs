namespace Game.War;

/// <summary>The no-man's-land row: a country's first state on the attack screen, the state so named on the declare screen.</summary>
public sealed class NoManLandPrefabScript : StateRowPrefabScript
{
    public void fillStateInNoMansLand(StateStatusList data)
    {
        ArgumentNullException.ThrowIfNull(data);
        state = data;
        ShowNameAndFlag(data);
    }
}
