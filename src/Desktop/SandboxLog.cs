using Microsoft.Extensions.Logging;

namespace Desktop;

/// <summary>The in-process sandbox world's warnings, into the client's log (it logs quietly: warnings only).</summary>
sealed class SandboxLog : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger();

    public void Dispose() { }

    sealed class Logger : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            Engine.Log.Warning("sandbox: " + formatter(state, exception));
        }
    }
}
