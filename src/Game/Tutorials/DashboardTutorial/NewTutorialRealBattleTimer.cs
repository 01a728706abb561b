/*
 * Adds to the inherited timer the text format of the real-battle countdown.
 */
namespace Game.Tutorials;

/// <summary>The mock real-battle countdown.</summary>
public sealed class NewTutorialRealBattleTimer : NewTutorialTimer<NewTutorialRealBattleTimer>
{
    protected override string Format(double seconds) => MockCountdown.Text(seconds);
}
