/*
 * Each frame, Update compares the gap between two fingers with their gap one frame earlier and
 * resizes the camera that Start found. Any other finger count leaves only the clamp to act.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Pinch zoom for the orthographic camera of its object, kept between 2 and 10.</summary>
public sealed class ZoomInZoomOut : Behaviour
{
    public const float MinSize = 2;
    public const float MaxSize = 10;

    public OrthographicCamera? mainCamera;
    public float touchesPrevPosDifference;
    public float touchesCurPosDifference;
    public float zoomModifier;
    public Vector2 firstTouchPrevPos;
    public Vector2 secondTouchPrevPos;
    public float zoomModifierSpeed = 0.1f;

    protected override void Start() => mainCamera = GetComponent<OrthographicCamera>();

    protected override void Update()
    {
        if (!mainCamera.IsAlive()) return;
        var touches = GameHost.Current.GetService<TouchInput>()?.touches;
        if (touches is { Count: 2 })
        {
            var first = touches[0];
            var second = touches[1];
            // Stepping back by the delta gives the previous position, so nothing has to be
            // remembered between frames.
            firstTouchPrevPos = first.position - first.deltaPosition;
            secondTouchPrevPos = second.position - second.deltaPosition;
            touchesPrevPosDifference = (firstTouchPrevPos - secondTouchPrevPos).magnitude;
            touchesCurPosDifference = (first.position - second.position).magnitude;
            // Never negative: deltas of (10, 0) and (-10, 0) differ by 20, which at speed 0.1
            // gives a step of 2.
            zoomModifier = (first.deltaPosition - second.deltaPosition).magnitude * zoomModifierSpeed;
            // A shrinking gap widens the view, a growing one narrows it, and an equal gap changes
            // nothing.
            if (touchesPrevPosDifference > touchesCurPosDifference) mainCamera.orthographicSize += zoomModifier;
            else if (touchesPrevPosDifference < touchesCurPosDifference) mainCamera.orthographicSize -= zoomModifier;
        }
        // Runs without a pinch too, so a size set elsewhere is also pulled into range.
        mainCamera.orthographicSize = Math.Clamp(mainCamera.orthographicSize, MinSize, MaxSize);
    }
}
