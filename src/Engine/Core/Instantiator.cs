using System.Collections;
using System.Reflection;

namespace Engine;

internal static class Instantiator
{
    static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject template, GameObject? parent, InstantiateMap? map = null)
    {
        map ??= new InstantiateMap();
        var host = GameHost.Current;
        host.BeginBatch();
        try
        {
            var pairs = new List<(Component from, Component to)>();
            var copy = CopyTree(template, parent, map, pairs);
            foreach (var (from, to) in pairs) RemapFields(to, map);
            foreach (var (from, to) in pairs) host.Guard(to, c => c.OnInstantiated(map));
            // Activation happens as the batch ends, once the whole copy exists.
            foreach (var (_, to) in pairs)
                if (to.gameObject.activeInHierarchy) to.OnObjectActivated();
            return copy;
        }
        finally
        {
            host.EndBatch();
        }
    }

    static GameObject CopyTree(GameObject t, GameObject? parent, InstantiateMap map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(t.name, parent);
        go._activeSelf = t._activeSelf;
        go._activeInHierarchy = t._activeSelf && (parent is null || parent._activeInHierarchy);
        map.Add(t, go);
        foreach (var c in t._components)
        {
            if (c.destroyed) continue;
            var clone = (Component)CloneMethod.Invoke(c, null)!;
            clone.ResetForCopy(go);
            go._components.Add(clone);
            map.Add(c, clone);
            pairs.Add((c, clone));
        }
        foreach (var child in t._children)
            if (!child.destroyed) CopyTree(child, go, map, pairs);
        go.MarkStructureChanged();
        return go;
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsValueType && !f.FieldType.IsGenericType) continue;
                    if (f.FieldType == typeof(string)) continue;
                    if (f.IsInitOnly && !typeof(IInstantiateCopy).IsAssignableFrom(f.FieldType) && !IsCollection(f.FieldType)) continue;
                    list.Add(f);
                }
            }
            return FieldCache[type] = list.ToArray();
        }
    }

    static bool IsCollection(Type t) => t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    static void RemapFields(Component copy, InstantiateMap map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    static object MapValue(object value, InstantiateMap map)
    {
        switch (value)
        {
            case EngineObject eo:
                return map.Map(eo)!;
            case IInstantiateCopy ic:
                return ic.CopyFor(map);
            case Delegate d:
                return map.MapDelegate(d)!;
            case Array arr when !arr.GetType().GetElementType()!.IsValueType:
            {
                var copy = (Array)arr.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item is not null) copy.SetValue(MapValue(item, map), i);
                }
                return copy;
            }
            case Array arr:
                return arr.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is null ? null : MapValue(item, map));
                return copy;
            }
            default:
                return value;
        }
    }
}
