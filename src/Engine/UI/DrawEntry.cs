namespace Engine.UI;

/// <summary>
/// One entry of the draw list, in draw order (back to front). Rectangles are draw space: canvas units,
/// origin at the upper left, y down. <see cref="alpha"/> is the product of the fade groups above (multiply
/// by the graphic's colour alpha and its <see cref="Graphic.tint"/>); <see cref="clip"/> applies when
/// <see cref="clipped"/> is set; <see cref="raycastable"/> says every fade group above lets the pointer through.
/// <see cref="graphic"/> is the object's enabled picture or text, if any.
/// </summary>
public readonly record struct DrawEntry(GameObject gameObject, RectTransform rect, Graphic? graphic, float alpha, bool clipped, Rect clip, bool raycastable, int depth);
