/*
 * Registers a concurrent queue's Enqueue as a Log sink and keeps the delegate, so Dispose removes
 * the very one it added.
 */
using System.Collections.Concurrent;

namespace Engine.Tests.Platform;

/// <summary>Collects log lines while it lives.</summary>
sealed class LogCapture : IDisposable
{
    readonly ConcurrentQueue<string> _lines = new();
    readonly Action<string> _sink;

    public LogCapture()
    {
        _sink = _lines.Enqueue;
        Log.AddSink(_sink);
    }

    public IReadOnlyList<string> Lines => _lines.ToArray();

    public void Dispose() => Log.RemoveSink(_sink);
}
