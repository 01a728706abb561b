namespace Engine.UI;

/// <summary>
/// Opacity and input for a whole subtree: alpha multiplies down nested groups; interactable off makes every
/// control below inert; blocksRaycasts off lets the pointer pass through the subtree to what lies behind.
/// A panel is "closed" at alpha 0 with blocksRaycasts off, "open" at alpha 1 with it on.
/// </summary>
public sealed class FadeGroup : Behaviour
{
    float _alpha = 1;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;

    internal override void OnAttached() => _ = gameObject.rectTransform;

    /// <summary>The product of the enabled groups' alpha from this object up.</summary>
    public static float GetAlpha(GameObject go)
    {
        var a = 1f;
        for (var g = go; g is not null; g = g._parent)
        {
            foreach (var c in g._components)
            {
                if (c is FadeGroup f && !f.destroyed && f.enabled)
                {
                    a *= f._alpha;
                    if (f.ignoreParentGroups) return a;
                }
            }
        }
        return a;
    }

    public static bool AllowsInteraction(GameObject go)
    {
        for (var g = go; g is not null; g = g._parent)
        {
            foreach (var c in g._components)
            {
                if (c is FadeGroup f && !f.destroyed && f.enabled)
                {
                    if (!f.interactable) return false;
                    if (f.ignoreParentGroups) return true;
                }
            }
        }
        return true;
    }

    public static bool AllowsRaycasts(GameObject go)
    {
        for (var g = go; g is not null; g = g._parent)
        {
            foreach (var c in g._components)
            {
                if (c is FadeGroup f && !f.destroyed && f.enabled)
                {
                    if (!f.blocksRaycasts) return false;
                    if (f.ignoreParentGroups) return true;
                }
            }
        }
        return true;
    }
}
