using Engine;
using Engine.UI;

namespace Game.Startup;

/// <summary>
/// The credits rising through their window: from just below it until the last lines stand in its upper part,
/// over <see cref="duration"/> seconds of game time, then still.
/// </summary>
public sealed class CreditsRoll : Behaviour
{
    public RectTransform? content;
    public RectTransform? viewport;
    public float duration = CreditsManager.PanelDelay;

    float _t;

    protected override void Update()
    {
        if (!content.IsAlive() || !viewport.IsAlive()) return;
        _t = Math.Min(duration, _t + Time.deltaTime);
        var window = viewport.rect.height;
        var from = -window;
        var to = Math.Max(0, content.rect.height - window * 0.55f);
        var u = duration <= 0 ? 1 : _t / duration;
        content.anchoredPosition = new Vector2(0, from + (to - from) * u);
    }
}
