namespace Engine;

/// <summary>The loaded tree: the root objects, in creation order.</summary>
public sealed class World
{
    readonly List<GameObject> _roots = new();
    GameObject[] _snapshot = Array.Empty<GameObject>();
    int _snapshotVersion = -1;

    /// <summary>Set when a newer host replaced this one: everything in it reads as none.</summary>
    public bool disposed;

    /// <summary>Bumped on any structural change anywhere in the tree.</summary>
    public int version;

    public IReadOnlyList<GameObject> roots => _roots;

    internal void AddRoot(GameObject go) { _roots.Add(go); version++; }
    internal void RemoveRoot(GameObject go) { _roots.Remove(go); version++; }
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>A copy of the roots that stays valid while handlers add or destroy objects; reused while nothing changes.</summary>
    public GameObject[] RootsSnapshot()
    {
        if (_snapshotVersion != version || _snapshot.Length != _roots.Count)
        {
            _snapshot = _roots.ToArray();
            _snapshotVersion = version;
        }
        return _snapshot;
    }
}
