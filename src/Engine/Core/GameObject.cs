/*
 * Keeps the scene tree: which object sits under which, whether it is active, and which components
 * it carries. Activity is cached per node, so switching or reparenting an object walks its subtree
 * and calls each component's activation or deactivation entry point, with creation and enable
 * hooks held in a GameHost batch until the walk ends. Structural edits raise version counters on
 * the node, its ancestors and the World. Destruction detaches the top object first, then runs
 * hooks from it downwards. Lookups skip destroyed objects and components and return null when
 * nothing matches.
 */
namespace Engine;

/// <summary>A node of the scene tree: a name, an ordered list of children and the components on it.</summary>
public sealed partial class GameObject : EngineObject
{
    internal GameObject? _parent;
    internal readonly List<GameObject> _children = new();
    internal readonly List<Component> _components = new();
    internal bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's own switch and those of its ancestors. It must be refreshed
    /// through SetActiveRecursive, since components get their hooks from that same walk.
    /// </summary>
    internal bool _activeInHierarchy;
    internal bool dontDestroyOnLoad;
    internal readonly World world;

    /// <summary>Bumped whenever the subtree's structure or activity changes; layout and drawing use it.</summary>
    internal int structureVersion;

    /// <summary>
    /// The new object starts switched on but inherits the parent's cached activity, so under an
    /// inactive parent it is inactive until that parent is activated. No hooks run here because it
    /// has no components yet.
    /// </summary>
    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        this.name = name;
        world = GameHost.Current.World;
        if (parent is null)
        {
            world.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            _parent = parent;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
            parent.MarkStructureChanged();
        }
    }

    public GameObject? parent => _parent;
    public IReadOnlyList<GameObject> children => _children;
    public int childCount => _children.Count;
    public GameObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> components => _components;
    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Turns false as soon as destruction begins, although the cached field is cleared only after
    /// the hooks have run.
    /// </summary>
    public bool activeInHierarchy => _activeInHierarchy && !destroyed;
    /// <summary>
    /// The flag counts only on the root, so moving a kept root under another object makes the new
    /// root's flag decide.
    /// </summary>
    public bool isDontDestroyOnLoad => Root.dontDestroyOnLoad;

    public GameObject Root
    {
        get
        {
            var g = this;
            while (g._parent is not null) g = g._parent;
            return g;
        }
    }

    /// <summary>Slash-separated names from the root, as tests and logs address objects.</summary>
    public string path => _parent is null ? name : _parent.path + "/" + name;

    public int GetSiblingIndex() => _parent is null ? world.RootIndex(this) : _parent._children.IndexOf(this);

    /// <summary>
    /// Does nothing for a root. The index counts the siblings without this object, because it is
    /// removed before the insert: in A, B, C, moving A to 1 gives B, A, C. Out-of-range values
    /// clamp to either end, which is how int.MaxValue means last.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.MarkStructureChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this object under another parent (or to the roots), as its last child.</summary>
    public void SetParent(GameObject? newParent)
    {
        if (destroyed || newParent == _parent) return;
        // A cycle would make each loop that climbs the parents, such as Root, run forever, so the
        // check comes before any list is touched.
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        var wasActive = activeInHierarchy;
        if (_parent is null) world.RemoveRoot(this);
        else { _parent._children.Remove(this); _parent.MarkStructureChanged(); }
        _parent = newParent;
        if (newParent is null) world.AddRoot(this);
        else { newParent._children.Add(this); newParent.MarkStructureChanged(); }
        var nowActive = _activeSelf && (newParent is null || newParent._activeInHierarchy);
        // Moving between two active parents changes no activity, so no enable or disable hook
        // runs.
        if (nowActive != wasActive) PropagateActive(nowActive);
        MarkStructureChanged();
    }

    public void SetActive(bool value)
    {
        if (destroyed || _activeSelf == value) return;
        _activeSelf = value;
        var parentActive = _parent is null || _parent._activeInHierarchy;
        var now = value && parentActive;
        // Under an inactive parent only the object's own switch changes; the walk reads it later,
        // when the parent is activated.
        if (now != _activeInHierarchy) PropagateActive(now);
        MarkStructureChanged();
    }

    void PropagateActive(bool active)
    {
        // Deactivation runs disable hooks top-down; activation runs creation and enable hooks top-down.
        var host = GameHost.Current;
        // While the batch is open, activated components are queued, and the outermost EndBatch
        // runs the queued Awake calls before the OnEnable calls. Disable hooks are not queued and
        // run during the walk. The finally keeps the batch depth balanced if the walk throws, as
        // otherwise later activations would stay queued.
        host.BeginBatch();
        try { SetActiveRecursive(active); }
        finally { host.EndBatch(); }
    }

    void SetActiveRecursive(bool active)
    {
        if (_activeInHierarchy == active) return;
        // Set before the components are told, because they read activeInHierarchy to decide
        // whether to enable or to start a routine.
        _activeInHierarchy = active;
        // Iterates over a copy, since a disable hook may add or destroy components; the destroyed
        // check then skips those that went meanwhile.
        foreach (var c in _components.ToArray())
        {
            if (c.destroyed) continue;
            if (active) c.OnObjectActivated();
            else c.OnObjectDeactivated();
        }
        foreach (var child in _children.ToArray())
        {
            // A child switched off by itself is already inactive and stays so, along with
            // everything below it.
            if (child.destroyed || !child._activeSelf) continue;
            child.SetActiveRecursive(active);
        }
    }

    internal void MarkStructureChanged()
    {
        // Ancestors are bumped too, so comparing one node's number reveals a change anywhere
        // beneath it.
        for (var g = this; g is not null; g = g._parent) g.structureVersion++;
        world.version++;
    }

    // Components

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The owner is set before OnAttached and the hooks, which may use it. On an active object
    /// outside a batch, Awake and OnEnable run before this returns; on an inactive one they wait
    /// for activation.
    /// </summary>
    internal Component Attach(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object {name}");
        c.gameObject = this;
        c.name = name;
        _components.Add(c);
        c.OnAttached();
        if (activeInHierarchy) c.OnObjectActivated();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.destroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Depth-first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, as nothing below it can be
        // active.
        if (destroyed || (!includeInactive && !activeInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectComponentsInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (destroyed || (!includeInactive && !activeInHierarchy)) return;
        foreach (var c in _components)
            if (!c.destroyed && c is T t) into.Add(t);
        foreach (var child in _children) child.CollectComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var g = this; g is not null; g = g._parent)
        {
            var c = g.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // Finding

    /// <summary>A descendant by slash-separated path of names ("Panel/OkButton"), or none.</summary>
    public GameObject? Find(string relativePath)
    {
        var g = this;
        // Empty parts are dropped, so "A//B" equals "A/B" and an empty path returns this object.
        // Each level takes the first child with the name and never backtracks: with two children
        // called Panel, only the first is searched for OkButton.
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var child in g._children)
                if (!child.destroyed && child.name == part) { next = child; break; }
            if (next is null) return null;
            g = next;
        }
        return g;
    }

    /// <summary>The first descendant with this name, depth-first.</summary>
    public GameObject? FindDeep(string childName)
    {
        foreach (var child in _children)
        {
            if (child.destroyed) continue;
            // A match deep under the first child wins over a direct second child with the same
            // name.
            if (child.name == childName) return child;
            var found = child.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A live, active object anywhere by name, or by a path from its root ("Canvas/Panel").</summary>
    public static GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        var world = GameHost.Current.World;
        var slash = nameOrPath.IndexOf('/');
        foreach (var root in world.RootsSnapshot())
        {
            if (root.destroyed) continue;
            GameObject? hit;
            if (slash >= 0)
            {
                // "Canvas/Panel/Ok" splits into the root name "Canvas" and the relative path
                // "Panel/Ok".
                var first = nameOrPath[..slash];
                hit = root.name == first ? root.Find(nameOrPath[(slash + 1)..]) : null;
            }
            else
            {
                hit = root.name == nameOrPath ? root : root.FindDeep(nameOrPath);
            }
            if (hit is not null && (includeInactive || hit.activeInHierarchy)) return hit;
        }
        return null;
    }

    // Destruction

    internal void DestroyNow()
    {
        if (destroyed) return;
        // Read before the destroyed flag is set, which would make it false and keep the disable
        // hooks from running.
        var wasActive = activeInHierarchy;
        if (_parent is not null)
        {
            // Only the parent's list lets go; _parent itself stays set, so path and Root still
            // work inside the destroy hooks.
            _parent._children.Remove(this);
            _parent.MarkStructureChanged();
        }
        else
        {
            world.RemoveRoot(this);
        }
        DestroyRecursive(wasActive);
        world.version++;
    }

    void DestroyRecursive(bool wasActive)
    {
        destroyed = true;
        foreach (var c in _components.ToArray())
        {
            if (c.destroyed) continue;
            // Leaves the component list alone, unlike DestroyComponent, as the whole object is
            // going.
            c.DestroyFromObject(wasActive);
        }
        foreach (var child in _children.ToArray())
            child.DestroyRecursive(wasActive && child._activeSelf);
        _activeInHierarchy = false;
    }
}
