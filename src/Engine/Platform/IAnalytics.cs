/*
 * Declares how a named event is logged with zero or more parameters.
 */
namespace Engine.Platform;

public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
