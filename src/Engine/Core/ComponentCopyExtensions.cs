namespace Engine;

internal static class ComponentCopyExtensions
{
    /// <summary>Clears the engine's own bookkeeping on a memberwise copy so it starts life fresh.</summary>
    internal static void ResetForCopy(this Component c, GameObject owner)
    {
        c.gameObject = owner;
        c.destroyed = false;
        c.awoken = false;
        c.started = false;
        c.enabledHooked = false;
        c.registered = false;
        if (c is Behaviour b) b.routines = null;
        c.OnCopied();
    }
}
