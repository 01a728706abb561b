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
