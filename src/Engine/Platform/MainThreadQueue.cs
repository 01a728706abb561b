using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Actions posted from any thread, run on the main thread at the start of the next frames, in order. A frame runs
/// what fits its time budget and leaves the rest to the next frame, so a flood of messages cannot freeze the window.
/// </summary>
public sealed class MainThreadQueue
{
    /// <summary>The time a frame spends on queued actions (at least one runs a frame).</summary>
    public static readonly TimeSpan DefaultBudget = TimeSpan.FromMilliseconds(40);

    static readonly long Started = Stopwatch.GetTimestamp();

    readonly ConcurrentQueue<Action> _actions = new();
    readonly TimeSpan _budget;
    readonly Func<TimeSpan> _clock;

    public MainThreadQueue() : this(DefaultBudget) { }

    /// <param name="budget">The time a frame spends on queued actions.</param>
    /// <param name="clock">A running time; the process's own by default.</param>
    public MainThreadQueue(TimeSpan budget, Func<TimeSpan>? clock = null)
    {
        _budget = budget;
        _clock = clock ?? RunningTime;
    }

    static TimeSpan RunningTime() => Stopwatch.GetElapsedTime(Started);

    public void Post(Action action) => _actions.Enqueue(action);

    public int Count => _actions.Count;

    /// <summary>
    /// Runs what was queued before this frame, within the budget; each action on its own guard so one bad
    /// message cannot stop the rest.
    /// </summary>
    public void Drain(Action<Exception> onError)
    {
        var start = _clock();
        var n = _actions.Count;
        while (n-- > 0 && _actions.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { onError(e); }
            if (_clock() - start >= _budget) return;
        }
    }
}
