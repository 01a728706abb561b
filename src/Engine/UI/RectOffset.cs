/*
 * Keeps four integer paddings and calls changed after one takes a different value. LayoutGroup
 * hooks its SetDirty there, so editing a padding in place marks the group without assigning it
 * again.
 */
namespace Engine.UI;

/// <summary>Padding of a layout group; a change re-lays the group out.</summary>
public sealed class RectOffset : IInstantiateCopy
{
    int _left, _right, _top, _bottom;
    internal Action? changed;

    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { _left = left; _right = right; _top = top; _bottom = bottom; }

    public int left { get => _left; set { if (_left != value) { _left = value; changed?.Invoke(); } } }
    public int right { get => _right; set { if (_right != value) { _right = value; changed?.Invoke(); } } }
    public int top { get => _top; set { if (_top != value) { _top = value; changed?.Invoke(); } } }
    public int bottom { get => _bottom; set { if (_bottom != value) { _bottom = value; changed?.Invoke(); } } }

    public int horizontal => _left + _right;
    public int vertical => _top + _bottom;

    /// <summary>
    /// The callback goes through the map because a plainly copied delegate would still call the
    /// source group, leaving the copy unmarked when its padding changes.
    /// </summary>
    object IInstantiateCopy.CopyFor(InstantiateMap map)
        => new RectOffset(_left, _right, _top, _bottom) { changed = map.MapDelegate(changed) };

    public override string ToString() => $"(l:{_left}, r:{_right}, t:{_top}, b:{_bottom})";
}
