/*
 * Counts down for PresidentElectionUI and has it check the election again after the deadline.
 */
namespace Game.Politics;

public sealed class PresidentElectionTimer : ElectionTimer<PresidentElectionTimer>
{
    protected override void Recheck() => PresidentElectionUI.instance?.CheckElectionStatus();
}
