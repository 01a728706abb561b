namespace Game.Tutorials;

/// <summary>The mock food countdown: minutes and seconds.</summary>
public sealed class NewTutorialFoodTimer : NewTutorialTimer<NewTutorialFoodTimer>
{
    protected override string Format(double seconds) => MockCountdown.MinutesText(seconds);
}
