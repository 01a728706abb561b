namespace Sandbox;

/// <summary>Lets waiters sleep until something changed, then look again.</summary>
sealed class Signal
{
    readonly object gate = new();
    TaskCompletionSource changed = New();

    static TaskCompletionSource New() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Raise()
    {
        TaskCompletionSource old;
        lock (gate)
        {
            old = changed;
            changed = New();
        }
        old.TrySetResult();
    }

    /// <summary>Waits until <paramref name="probe"/> finds a value; it runs under the caller's own lock if it needs one.</summary>
    public async Task<T> WaitAsync<T>(Func<T?> probe, CancellationToken cancellationToken) where T : class
    {
        while (true)
        {
            Task next;
            lock (gate) next = changed.Task;
            var found = probe();
            if (found is not null) return found;
            await next.WaitAsync(cancellationToken).ConfigureAwait(false);
        }
    }
}
