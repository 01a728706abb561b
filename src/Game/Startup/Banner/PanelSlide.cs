using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Startup;

/// <summary>
/// The slide the dashboard's strip and panels share: each frame the object moves from where it is towards the
/// target by the eased fraction of the time so far, and the frame in which a whole second has passed puts it
/// exactly on the target. A slide started while another runs does not stop it; both move the object each frame.
/// </summary>
public static class PanelSlide
{
    /// <summary>Seconds from the start of a slide to the target.</summary>
    public const float Duration = 1f;

    /// <summary>
    /// Flips a panel that waits at the screen's edge by its handle: one that is out slides in, <paramref name="tuck"/>
    /// past the x it started from; one that is in slides out to <paramref name="shownX"/>. The handle's arrow
    /// becomes entry 0 after a slide in and entry 1 after a slide out. Returns whether the panel is out now.
    /// </summary>
    public static bool Flip(Behaviour owner, bool isOut, float startX, float shownX, float tuck, Image? arrow, IReadOnlyList<Sprite> arrows)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(arrows);
        var panel = owner.gameObject.rectTransform;
        var x = isOut ? startX - tuck : shownX;
        owner.StartRoutine(To(panel, new Vector3(x, panel.localPosition.y, 0)));
        var index = isOut ? 0 : 1;
        if (arrow.IsAlive() && index < arrows.Count) arrow.sprite = arrows[index];
        return !isOut;
    }

    public static IEnumerator To(RectTransform moving, Vector3 target)
    {
        var t = 0f;
        while (t < Duration)
        {
            t += Time.deltaTime;
            var u = Math.Clamp(t / Duration, 0f, 1f);
            var f = u * u * (3 - 2 * u);
            if (!moving.IsAlive()) yield break;
            // The last step sets the target itself, so rounding cannot leave it a hair away.
            moving.localPosition = f >= 1 ? target : Vector3.LerpUnclamped(moving.localPosition, target, f);
            yield return null;
        }
    }
}
