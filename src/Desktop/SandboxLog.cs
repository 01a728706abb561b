using Microsoft.Extensions.Logging;

namespace Desktop;

/// <summary>
/// The in-process sandbox world's warnings, into the client's log (it logs quietly: warnings only), and the fight
/// messages its battles receive, so a local run shows each hit as it arrived.
/// </summary>
sealed class SandboxLog : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(categoryName == Sandbox.Battles.BattlesModule.LogCategory);

    public void Dispose() { }

    sealed class Logger(bool fights) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= (fights ? LogLevel.Information : LogLevel.Warning);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            if (logLevel < LogLevel.Warning)
            {
                Engine.Log.Info("sandbox: " + formatter(state, exception));
                return;
            }
            // The host's own text names no cause; without the exception a failed request cannot be traced.
            var cause = exception is null ? "" : $" ({exception.GetType().Name}: {exception.Message} at {Where(exception)})";
            Engine.Log.Warning("sandbox: " + formatter(state, exception) + cause);
        }

        static string Where(Exception exception)
        {
            var frame = new System.Diagnostics.StackTrace(exception.GetBaseException(), false).GetFrame(0)?.GetMethod();
            return frame is null ? "?" : $"{frame.DeclaringType?.Name}.{frame.Name}";
        }
    }
}
