namespace Engine.UI;

/// <summary>
/// A UI event with two kinds of listeners: those bound in the scene (persistent) and those added at run time.
/// RemoveAllListeners removes only the run-time ones. A copy made by Instantiate keeps the persistent listeners,
/// rebound to the copy where their target belongs to the copied template; run-time listeners are not copied.
/// </summary>
public class UiEvent : IInstantiateCopy
{
    Action[] _persistent = Array.Empty<Action>();
    Action[] _runtime = Array.Empty<Action>();

    public void AddListener(Action call) => _runtime = Added(_runtime, call);
    public void RemoveListener(Action call) => _runtime = Removed(_runtime, call);
    public void RemoveAllListeners() => _runtime = Array.Empty<Action>();

    /// <summary>A listener bound in the scene; it survives RemoveAllListeners.</summary>
    public void AddPersistentListener(Action call) => _persistent = Added(_persistent, call);

    public int GetPersistentEventCount() => _persistent.Length;
    public int runtimeListenerCount => _runtime.Length;

    /// <summary>Persistent listeners first, then run-time ones, in the order they were added.</summary>
    public void Invoke()
    {
        // The arrays are replaced, never changed, so a listener that adds or removes listeners is safe.
        var p = _persistent;
        var r = _runtime;
        foreach (var a in p) a();
        foreach (var a in r) a();
    }

    object IInstantiateCopy.CopyFor(InstantiateMap map)
    {
        var copy = (UiEvent)MemberwiseClone();
        copy._persistent = Remapped(_persistent, map);
        copy._runtime = Array.Empty<Action>();
        return copy;
    }

    internal static T[] Added<T>(T[] list, T item)
    {
        var n = new T[list.Length + 1];
        list.CopyTo(n, 0);
        n[^1] = item;
        return n;
    }

    internal static T[] Removed<T>(T[] list, T item) where T : Delegate
    {
        var i = Array.FindLastIndex(list, d => d.Equals(item));
        if (i < 0) return list;
        var n = new T[list.Length - 1];
        Array.Copy(list, 0, n, 0, i);
        Array.Copy(list, i + 1, n, i, list.Length - i - 1);
        return n;
    }

    internal static T[] Remapped<T>(T[] list, InstantiateMap map) where T : Delegate
    {
        if (list.Length == 0) return list;
        var n = new T[list.Length];
        for (var i = 0; i < list.Length; i++) n[i] = Rebind(list[i], map);
        return n;
    }

    /// <summary>
    /// A listener rebound to the copy: a method of a template component, or a lambda whose captured
    /// template components (scene builders write those) now point at their copies.
    /// </summary>
    static T Rebind<T>(T d, InstantiateMap map) where T : Delegate
    {
        if (d.Target is null or EngineObject) return map.MapDelegate(d)!;
        var target = ClosureCopy(d.Target, map, 0);
        return ReferenceEquals(target, d.Target) ? d : (T)Delegate.CreateDelegate(typeof(T), target, d.Method);
    }

    static readonly System.Reflection.MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    static object ClosureCopy(object closure, InstantiateMap map, int depth)
    {
        var type = closure.GetType();
        if (depth > 4 || !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) return closure;
        object? copy = null;
        foreach (var f in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
        {
            var value = f.GetValue(closure);
            var mapped = value switch
            {
                EngineObject eo => map.Map(eo),
                null => null,
                _ when f.FieldType.IsClass => ClosureCopy(value, map, depth + 1),
                _ => value,
            };
            if (ReferenceEquals(mapped, value)) continue;
            copy ??= CloneMethod.Invoke(closure, null)!;
            f.SetValue(copy, mapped);
        }
        return copy ?? closure;
    }
}

/// <summary>A UI event carrying a value (the new text, index, state or number).</summary>
public class UiEvent<T> : IInstantiateCopy
{
    Action<T>[] _persistent = Array.Empty<Action<T>>();
    Action<T>[] _runtime = Array.Empty<Action<T>>();

    public void AddListener(Action<T> call) => _runtime = UiEvent.Added(_runtime, call);
    public void RemoveListener(Action<T> call) => _runtime = UiEvent.Removed(_runtime, call);
    public void RemoveAllListeners() => _runtime = Array.Empty<Action<T>>();
    public void AddPersistentListener(Action<T> call) => _persistent = UiEvent.Added(_persistent, call);

    public int GetPersistentEventCount() => _persistent.Length;
    public int runtimeListenerCount => _runtime.Length;

    public void Invoke(T value)
    {
        var p = _persistent;
        var r = _runtime;
        foreach (var a in p) a(value);
        foreach (var a in r) a(value);
    }

    object IInstantiateCopy.CopyFor(InstantiateMap map)
    {
        var copy = (UiEvent<T>)MemberwiseClone();
        copy._persistent = UiEvent.Remapped(_persistent, map);
        copy._runtime = Array.Empty<Action<T>>();
        return copy;
    }
}
