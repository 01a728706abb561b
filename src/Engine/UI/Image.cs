namespace Engine.UI;

/// <summary>A picture, tinted by its colour; Filled pictures show only fillAmount of themselves.</summary>
public sealed class Image : Graphic
{
    Sprite? _sprite;
    float _fillAmount = 1;

    public Sprite? sprite
    {
        get => _sprite;
        set { if (!ReferenceEquals(_sprite, value)) { _sprite = value; SetLayoutDirty(); } }
    }

    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;

    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>0..1, how much of a Filled picture shows.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the rectangle to the picture's size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        gameObject.rectTransform.sizeDelta = _sprite.size;
    }

    /// <summary>
    /// Where the picture goes, in draw space (y down): the whole rectangle, or with preserveAspect the largest
    /// rectangle of the picture's aspect inside it, placed by the pivot.
    /// </summary>
    public Rect GetDrawRect()
    {
        var r = gameObject.rectTransform.drawRect;
        if (!preserveAspect || _sprite is null || _sprite.width <= 0 || _sprite.height <= 0 || r.width <= 0 || r.height <= 0) return r;
        var aspect = (float)_sprite.width / _sprite.height;
        var pivot = gameObject.rectTransform.pivot;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
        }
        var h = r.width / aspect;
        // Draw space grows downwards, the pivot upwards.
        return new Rect(r.x, r.y + (r.height - h) * (1 - pivot.y), r.width, h);
    }

    public override float preferredWidth => _sprite?.size.x ?? 0;
    public override float preferredHeight => _sprite?.size.y ?? 0;
}
