/*
 * Runs the practice-battle countdown on the inherited timer, adding only the text format.
 */
namespace Game.Tutorials;

/// <summary>The mock practice-battle countdown.</summary>
public sealed class NewTutorialPracticeBattleTimer : NewTutorialTimer<NewTutorialPracticeBattleTimer>
{
    protected override string Format(double seconds) => MockCountdown.Text(seconds);
}
