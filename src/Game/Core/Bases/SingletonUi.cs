using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Base of panels and popups: one registered instance per class, shown and hidden through the object's
/// fade group (opacity and touches), never deactivated, so a closed panel's timers keep running.
/// </summary>
public class SingletonUi<T> : Behaviour where T : SingletonUi<T>
{
    public static T? instance;

    public FadeGroup? c;

    protected override void Awake()
    {
        // The later copy still takes or adds its fade group before it goes.
        var registerable = !(instance.IsAlive() && !ReferenceEquals(instance, this));
        c = gameObject.GetComponent<FadeGroup>() ?? gameObject.AddComponent<FadeGroup>();
        if (!registerable)
        {
            Destroy(this);
            return;
        }
        instance = (T)this;
    }

    public virtual void Open()
    {
        SetUi();
        if (!c.IsAlive()) return;
        c.alpha = 1;
        c.blocksRaycasts = true;
        c.interactable = true;
    }

    public virtual void Close()
    {
        if (!c.IsAlive()) return;
        c.alpha = 0;
        c.blocksRaycasts = false;
        c.interactable = false;
    }

    /// <summary>Runs first in <see cref="Open"/>; panels fill themselves here.</summary>
    public virtual void SetUi() { }
}
