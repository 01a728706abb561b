namespace Engine;

/// <summary>Template objects and components mapped to their copies during one instantiation.</summary>
public sealed class InstantiateMap
{
    readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject from, EngineObject to) => _map[from] = to;

    /// <summary>The copy of a template member, or the reference itself when it points outside the template.</summary>
    public EngineObject? Map(EngineObject? original)
        => original is not null && _map.TryGetValue(original, out var copy) ? copy : original;

    public T? Map<T>(T? original) where T : EngineObject => (T?)Map((EngineObject?)original);

    /// <summary>A delegate rebound to the copy where its target is part of the template.</summary>
    public TDelegate? MapDelegate<TDelegate>(TDelegate? d) where TDelegate : Delegate
    {
        if (d is null) return null;
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var mapped = part;
            if (part.Target is EngineObject target && _map.TryGetValue(target, out var copy))
                mapped = Delegate.CreateDelegate(part.GetType(), copy, part.Method);
            result = Delegate.Combine(result, mapped);
        }
        return (TDelegate?)result;
    }
}
