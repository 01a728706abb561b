/*
 * Checks when a TriggerZone tells a handler on its own object that a shape has entered. Setup
 * builds a headless canvas with a zone spanning x 500 to 600, and each test adds or moves shapes,
 * advances the driver and reads the names that Listener gathered. The zone looks only while the
 * driver advances, so assertions come after a Step or Frames call.
 */
using Engine.Physics;
using Engine.Testing;
using Engine.UI;
using static Engine.Tests.UI.UiKit;

namespace Engine.Tests.Physics;

public class TriggerZoneTests
{
    sealed class Listener : Behaviour, ITriggerEnterHandler
    {
        public List<string> entered = new();
        public void OnTriggerEnter(RectCollider other) => entered.Add(other.gameObject.name);
    }

    /// <summary>A zone 100 wide at x 500 and a listener on it.</summary>
    static (HeadlessDriver d, GameObject canvas, Listener listener) Setup()
    {
        var d = new HeadlessDriver();
        var canvas = Canvas();
        var zone = Box("Zone", canvas, 500, 0, 100, 100);
        zone.AddComponent<TriggerZone>();
        var listener = zone.AddComponent<Listener>();
        return (d, canvas, listener);
    }

    /// <summary>
    /// Shapes are 50 wide, so one at x 460 ends at 510 and reaches 10 into the zone.
    /// </summary>
    static GameObject Shape(string name, GameObject parent, float x)
    {
        var shape = Box(name, parent, x, 20, 50, 50);
        shape.AddComponent<RectCollider>();
        return shape;
    }

    /// <summary>
    /// The y of -20 matches the 20 that Shape gives to Box, so a move changes x alone.
    /// </summary>
    static void MoveTo(GameObject shape, float x) => shape.rectTransform.anchoredPosition = new Vector2(x, -20);

    [Fact]
    public void a_shape_is_told_once_as_it_enters_and_again_only_after_it_has_left()
    {
        var (d, canvas, listener) = Setup();
        var shape = Shape("Row", canvas, 0);
        d.Step(0.1);
        Assert.Empty(listener.entered);

        MoveTo(shape, 460);
        d.Step(0.1);
        MoveTo(shape, 520);
        d.Step(0.1);
        Assert.Equal(["Row"], listener.entered);

        // At 700 the shape is clear of the zone's right edge at 600, so coming back to 540 counts
        // as a new entry.
        MoveTo(shape, 700);
        d.Step(0.1);
        MoveTo(shape, 540);
        d.Step(0.1);
        Assert.Equal(["Row", "Row"], listener.entered);
    }

    [Fact]
    public void the_zone_looks_only_at_a_fixed_step_and_as_the_last_layout_placed_the_shape()
    {
        var (d, canvas, listener) = Setup();
        d.FrameTime = 0.015f;
        d.Frames();
        Shape("Row", canvas, 520);
        // Placed at this frame's end; the first step after it sees the shape.
        d.Frames();
        Assert.Empty(listener.entered);
        d.Frames();
        Assert.Equal(["Row"], listener.entered);
    }

    [Fact]
    public void a_switched_off_shape_a_shape_on_the_zone_itself_and_a_rectangle_without_a_shape_are_not_seen()
    {
        var (d, canvas, listener) = Setup();
        // The shape, the plain box and the zone's own collider all lie within the zone's area, so
        // distance is not what keeps them out.
        Shape("Off", canvas, 520).SetActive(false);
        Box("Plain", canvas, 520, 0, 50, 50);
        listener.gameObject.AddComponent<RectCollider>();
        d.Step(0.1);
        Assert.Empty(listener.entered);
    }

    [Fact]
    public void every_shape_that_enters_in_one_step_is_told_and_a_copy_of_a_zone_starts_empty()
    {
        var (d, canvas, listener) = Setup();
        Shape("First", canvas, 510);
        Shape("Second", canvas, 560);
        d.Step(0.1);
        // Sorted because the order of telling within one step is not promised here.
        Assert.Equal(["First", "Second"], listener.entered.Order());

        var copy = EngineObject.Instantiate(listener.gameObject, canvas).GetComponent<Listener>()!;
        // With a fresh list, whatever the copy holds after the next step was told to it in that
        // step.
        copy.entered = new();
        d.Step(0.1);
        Assert.Equal(["First", "Second"], copy.entered.Order());
        Assert.Equal(2, listener.entered.Count);
    }
}
