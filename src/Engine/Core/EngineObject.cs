namespace Engine;

/// <summary>Base of everything that lives in the scene tree: objects and their components.</summary>
public abstract class EngineObject
{
    public string name = "";

    internal bool destroyed;

    internal World World => this switch
    {
        GameObject g => g.world,
        Component c => c.gameObject.world,
        _ => throw new InvalidOperationException(),
    };

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys an object with everything on it, or one component. Hooks run at once.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case GameObject go:
                go.DestroyNow();
                break;
            case Component c:
                c.DestroyComponent();
                break;
        }
    }

    /// <summary>Keeps an object (its root, with everything under it) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null) return;
        while (go.parent is not null) go = go.parent;
        go.dontDestroyOnLoad = true;
    }

    /// <summary>Deep-copies a template tree; the copy becomes the parent's last child (or a root).</summary>
    public static GameObject Instantiate(GameObject template, GameObject? parent = null)
        => Instantiator.Copy(template, parent);

    /// <summary>Copies the template's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, GameObject? parent = null) where T : Component
    {
        var map = new InstantiateMap();
        Instantiator.Copy(template.gameObject, parent, map);
        return (T)map.Map(template)!;
    }

    /// <summary>The first live component of type T in the loaded tree (active objects only unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in GameHost.Current.World.RootsSnapshot())
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in GameHost.Current.World.RootsSnapshot())
            root.CollectComponentsInChildren(list, includeInactive);
        return list;
    }
}
