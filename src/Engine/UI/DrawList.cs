/*
 * Exposes a list of draw entries as read-only to public callers, while engine code fills it
 * through the internal items field.
 */
namespace Engine.UI;

/// <summary>The draw list; foreach over it allocates nothing.</summary>
public sealed class DrawList : IReadOnlyList<DrawEntry>
{
    internal readonly List<DrawEntry> items = new();

    public int Count => items.Count;
    public DrawEntry this[int index] => items[index];
    /// <summary>
    /// Returning the list's struct enumerator avoids the boxing of the interface versions below.
    /// </summary>
    public List<DrawEntry>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<DrawEntry> IEnumerable<DrawEntry>.GetEnumerator() => items.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
