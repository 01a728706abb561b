using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>Hears every press of a tab, the one already on included, by the tab's place in its strip.</summary>
public sealed class KitTabPress : Behaviour, IPointerClickHandler
{
    public Action<int>? press;

    public void OnPointerClick(PointerEventData e) => press?.Invoke(gameObject.GetSiblingIndex());
}
