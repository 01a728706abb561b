namespace Desktop;

/// <summary>
/// When the tidying after a scene change is due: a second after the first change since the last tidying, once the
/// replies have come or a few seconds more have passed. A later change does not put it off, so a player who keeps
/// changing screens quicker than that still has the left scenes' memory given back.
/// </summary>
public sealed class TidySchedule
{
    public const double DelaySeconds = 1;
    public const double WaitSeconds = 5;

    double _at = double.PositiveInfinity;

    /// <summary>Whether a tidying is still to come.</summary>
    public bool Pending => !double.IsPositiveInfinity(_at);

    public void SceneChanged(double now) => _at = Math.Min(_at, now + DelaySeconds);

    /// <summary>True when the tidying is due now; it is then taken as done.</summary>
    public bool TakeDue(double now, int inFlight)
    {
        if (now < _at || (inFlight > 0 && now < _at + WaitSeconds)) return false;
        _at = double.PositiveInfinity;
        return true;
    }
}
