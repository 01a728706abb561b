using Engine;

namespace Game.Core;

/// <summary>
/// The stock index the markets hub and the stock market show: asked for without the session token and without
/// covering the screen, shown with three decimals, and asked for again every 35 s of frame time for as long as the
/// screen runs its countdown. The countdown never waits for a reply, so a slow or failed ask delays no later one.
/// </summary>
public static class StockIndexPoll
{
    public const string IndexPath = "history/indexvalue";
    public const double Interval = 35.0;

    /// <summary>
    /// Asks the service for the index; a value that reads as a plain decimal goes to <paramref name="show"/> as its
    /// text with three decimals and as the number that text reads back as, so a price taken from it is the one shown.
    /// Any other value changes nothing.
    /// </summary>
    public static void Request(Behaviour owner, string screen, Action<string, double> show)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.StartRoutine(Rest.GetWebRequestForStockIndex<StockIndex>(UrlsForWholeGame.StockIndexServiceAddress + IndexPath, index =>
        {
            if (Numbers.TryReadTyped(index?.data, out var value))
            {
                var shown = Numbers.Format(value, "0.000");
                show(shown, Numbers.ReadGeneral(shown));
            }
            else Log.Warning(screen + ": the stock index sent no number");
        }));
    }

    /// <summary>
    /// One frame of a screen's countdown: while it runs and time is left, the frame's time is taken off; at zero the
    /// index is asked for again and the countdown starts over from 35 s.
    /// </summary>
    public static void Tick(ref double secondsLeft, ref bool running, Action request)
    {
        if (!running) return;
        if (secondsLeft > 0)
        {
            secondsLeft -= Time.deltaTime;
            return;
        }
        running = false;
        Guard(request);
        secondsLeft = Interval;
        running = true;
    }
}
