namespace Engine.Platform;

/// <summary>
/// An event raised from any thread and delivered on the main thread. With replay, the last value raised
/// before anyone listened reaches the first handler to subscribe (a link that opened the app, a push token).
/// </summary>
internal sealed class LateEvent<T>(MainThreadQueue mainThread, bool replayLast)
{
    readonly object _gate = new();
    Action<T>? _handlers;
    bool _hasPending;
    T _pending = default!;

    public void Add(Action<T>? handler)
    {
        if (handler is null) return;
        lock (_gate)
        {
            _handlers += handler;
            if (!_hasPending) return;
            var value = _pending;
            _hasPending = false;
            _pending = default!;
            mainThread.Post(() => handler(value));
        }
    }

    public void Remove(Action<T>? handler)
    {
        lock (_gate) _handlers -= handler;
    }

    public void Raise(T value) => mainThread.Post(() =>
    {
        Action<T>? handlers;
        lock (_gate)
        {
            handlers = _handlers;
            if (handlers is null && replayLast)
            {
                _pending = value;
                _hasPending = true;
            }
        }
        handlers?.Invoke(value);
    });
}
