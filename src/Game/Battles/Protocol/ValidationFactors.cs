namespace Game.Battles;

/// <summary>The minimum figures of a shot; <see cref="bulletDecreaseBy"/> is a whole number in a text.</summary>
public sealed class ValidationFactors
{
    public string? hpDecreaseBy;
    public string? bulletDecreaseBy;
}
