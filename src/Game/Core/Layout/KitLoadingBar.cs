using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The loading overlay's moving bar; it moves only while the overlay can be seen.</summary>
public sealed class KitLoadingBar : Behaviour
{
    public RectTransform? segment;

    /// <summary>Seconds for one sweep across the track.</summary>
    public float period = 1.1f;

    float _t;

    protected override void Update()
    {
        if (!segment.IsAlive() || FadeGroup.GetAlpha(gameObject) <= 0) return;
        _t = (_t + Time.unscaledDeltaTime / period) % 1f;
        var track = gameObject.rectTransform.rect.width;
        var width = segment.sizeDelta.x;
        // Eased, so the bar speeds up in the middle like a thrown shuttle.
        var e = _t * _t * (3 - 2 * _t);
        segment.anchoredPosition = new Vector2(-width + e * (track + width), 0);
    }
}
