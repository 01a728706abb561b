namespace Engine.Platform;

/// <summary>Keeps every event in order, for tests and the headless host.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    readonly object _gate = new();
    readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        lock (_gate) _events.Add(new AnalyticsEvent(name, parameters.ToArray()));
    }
}
