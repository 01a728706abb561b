/*
 * Counts down for PartyElectionUI and has it check the election again after the deadline.
 */
namespace Game.Politics;

public sealed class PartyElectionTimer : ElectionTimer<PartyElectionTimer>
{
    protected override void Recheck() => PartyElectionUI.instance?.CheckElectionStatus();
}
