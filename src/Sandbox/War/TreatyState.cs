namespace Sandbox.War;

/// <summary>
/// The peace treaties proposed between countries' presidents, in the order proposed, with their answers; an
/// accepted one is an alliance of the country report. Tests change it through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class TreatyState
{
    public List<TreatyProposal> Proposals = new();

    public int NextId = 1;
}
