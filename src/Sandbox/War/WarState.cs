namespace Sandbox.War;

/// <summary>
/// The world's wars: the declarations, the phases attacks and resistances put states in, and how wars run.
/// Who holds a state is the country report's part. Tests change it through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class WarState
{
    public WarSettings Settings = new();
    public List<DeclaredWar> Wars = new();

    /// <summary>By state id; a state without one is in the phase its country's wars give it.</summary>
    public Dictionary<int, StatePhase> Phases = new();

    /// <summary>The id the next war battle gets, above the sample battles'.</summary>
    public long NextBattleId = 100;
}
