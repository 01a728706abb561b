using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Plays the frame loop's part for a queue: drains it until a condition holds.</summary>
static class Pump
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>True only while a queued action runs, so handlers can tell they run on the main thread's turn.</summary>
    [ThreadStatic] public static bool Draining;

    public static void Drain(MainThreadQueue queue)
    {
        Draining = true;
        try { queue.Drain(e => throw new InvalidOperationException("queued action failed", e)); }
        finally { Draining = false; }
    }

    public static async Task Until(MainThreadQueue queue, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            Drain(queue);
            if (condition()) return;
            if (DateTime.UtcNow > deadline) throw new TimeoutException("gave up waiting for " + what);
            await Task.Delay(5);
        }
    }

    public static async Task<T> Within<T>(Task<T> task, string what)
    {
        var done = await Task.WhenAny(task, Task.Delay(Patience));
        if (done != task) throw new TimeoutException("gave up waiting for " + what);
        return await task;
    }
}
