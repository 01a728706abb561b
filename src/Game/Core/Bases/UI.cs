using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>A panel with the same showing and hiding, without registration; the fade group is looked up each time.</summary>
public class UI : Behaviour
{
    public virtual void Open()
    {
        SetUi();
        var group = gameObject.GetComponent<FadeGroup>();
        if (group is null) return;
        group.alpha = 1;
        group.blocksRaycasts = true;
        group.interactable = true;
    }

    public virtual void Close()
    {
        var group = gameObject.GetComponent<FadeGroup>();
        if (group is null) return;
        group.alpha = 0;
        group.blocksRaycasts = false;
        group.interactable = false;
    }

    public virtual void SetUi() { }
}
