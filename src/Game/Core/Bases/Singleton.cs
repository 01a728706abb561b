using Engine;

namespace Game.Core;

/// <summary>
/// Base of controllers: the first component of a class registers itself; a later one removes itself
/// (the component only); reading <see cref="instance"/> where none is alive makes one on a new, empty object.
/// </summary>
public class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    static T? _instance;

    public static T instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                var made = new GameObject(typeof(T).Name).AddComponent<T>();
                _instance = made;
            }
            return _instance!;
        }
        set => _instance = value;
    }

    /// <summary>The registered instance without creating one.</summary>
    internal static T? registered => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
        {
            Destroy(this);
            return;
        }
        _instance = (T)this;
    }
}
