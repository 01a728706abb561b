namespace Sandbox.Markets;

/// <summary>
/// The stock index on the world's clock: it stands at its start value when first asked for, and from then on
/// moves on two slow waves around it, so every ask at one moment gets the same value, a screen that polls it sees
/// it move, and its history is known for any moment.
/// </summary>
public sealed class StockIndexState
{
    public const double Start = 12.34567;

    /// <summary>The moment the index stood at <see cref="Start"/>: its first ask since the world's start or reset.</summary>
    public DateTimeOffset? Started;

    public double ValueAt(DateTimeOffset moment)
    {
        Started ??= moment;
        var t = (moment - Started.Value).TotalSeconds;
        var value = Start + 0.25 * Math.Sin(2 * Math.PI * t / 900) + 0.08 * Math.Sin(2 * Math.PI * t / 170);
        return Math.Round(value, 5, MidpointRounding.AwayFromZero);
    }
}
