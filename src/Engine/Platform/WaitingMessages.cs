namespace Engine.Platform;

/// <summary>
/// The received messages of one connection that wait for the main thread, under a bound: past it, the oldest one
/// that a later waiting message makes stale is dropped, so a flood of states cannot fill memory, while the newest
/// of each state and every other message still arrive, in order.
/// </summary>
internal sealed class WaitingMessages(MessageBound bound)
{
    readonly record struct Waiting(string Text, object? Key);

    readonly object _gate = new();
    readonly LinkedList<Waiting> _waiting = new();
    readonly Dictionary<object, int> _keys = new();
    long _chars;
    int _dropped;

    /// <summary>Adds a received text; false when stale ones went instead, so a delivery already owed takes this one.</summary>
    public bool Add(string text)
    {
        var key = KeyOf(text);
        lock (_gate)
        {
            _waiting.AddLast(new Waiting(text, key));
            _chars += text.Length;
            if (key is not null) _keys[key] = _keys.GetValueOrDefault(key) + 1;
            var dropped = 0;
            while ((_waiting.Count > bound.MaxMessages || _chars > bound.MaxChars) && DropOldestStale()) dropped++;
            _dropped += dropped;
            return dropped == 0;
        }
    }

    /// <summary>The oldest waiting text and how many were dropped since the last one taken; false when none waits.</summary>
    public bool TryTake(out string text, out int dropped)
    {
        lock (_gate)
        {
            if (_waiting.First is not { } first)
            {
                (text, dropped) = ("", 0);
                return false;
            }
            (dropped, _dropped) = (_dropped, 0);
            Remove(first);
            text = first.Value.Text;
            return true;
        }
    }

    bool DropOldestStale()
    {
        for (var node = _waiting.First; node is not null; node = node.Next)
        {
            if (node.Value.Key is not { } key || _keys[key] < 2) continue;
            Remove(node);
            return true;
        }
        return false;
    }

    void Remove(LinkedListNode<Waiting> node)
    {
        _waiting.Remove(node);
        _chars -= node.Value.Text.Length;
        if (node.Value.Key is not { } key) return;
        if (_keys[key] == 1) _keys.Remove(key);
        else _keys[key]--;
    }

    // A key that cannot be read makes the message one that is never dropped.
    object? KeyOf(string text)
    {
        try { return bound.StaleKey(text); }
        catch (Exception) { return null; }
    }
}
