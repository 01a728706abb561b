using Engine.UI;

namespace Engine;

public static class ComponentRectExtensions
{
    extension(Component component)
    {
        /// <summary>The rectangle of the component's object.</summary>
        public RectTransform rectTransform => component.gameObject.rectTransform;
    }
}
