/*
 * Checks which object Singleton<T>.instance returns when a scene has two copies, when there is
 * none, after a scene change and after a new host. SampleController is the smallest such type, and
 * its label tells the copies apart. Constructing a GameHost starts a fresh run, so each test makes
 * its own before reading instance.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SampleController : Singleton<SampleController>
{
    public string label = "";
}

public class BasesTests
{
    sealed class TwoControllers : SceneBuilder
    {
        public override void Build()
        {
            new GameObject("First").AddComponent<SampleController>().label = "first";
            new GameObject("Second").AddComponent<SampleController>().label = "second";
        }
    }

    [Fact]
    public void with_two_copies_in_a_scene_the_first_registers_and_the_second_component_goes_while_its_object_stays()
    {
        var host = new GameHost();
        host.Scenes.Register("Two", () => new TwoControllers());
        host.Scenes.LoadNow("Two");

        Assert.Equal("first", SampleController.instance.label);
        var second = GameObject.Find("Second");
        Assert.True(second.IsAlive());
        // Only the surplus component is removed; its object stays, because it may carry other
        // things.
        Assert.Null(second.GetComponent<SampleController>());
    }

    [Fact]
    public void reading_instance_where_none_exists_makes_exactly_one_on_a_new_empty_object()
    {
        var host = new GameHost();
        var a = SampleController.instance;
        var b = SampleController.instance;
        Assert.Same(a, b);
        // The object made on demand carries the controller and no other component.
        Assert.Single(a.gameObject.components);
        Assert.Single(EngineObject.FindObjectsOfType<SampleController>());
    }

    [Fact]
    public void after_a_scene_change_instance_is_the_new_scenes_copy()
    {
        var host = new GameHost();
        host.Scenes.Register("Two", () => new TwoControllers());
        host.Scenes.LoadNow("Two");
        var old = SampleController.instance;
        SceneManager.LoadScene("Two");
        // LoadScene only asks for the change; this tick carries it out, destroying the old copy
        // and building the new one.
        host.Tick(0.016f);
        Assert.False(old.IsAlive());
        Assert.NotSame(old, SampleController.instance);
        Assert.True(SampleController.instance.IsAlive());
    }

    [Fact]
    public void a_controller_left_over_from_an_earlier_run_reads_as_none()
    {
        new GameHost();
        var old = SampleController.instance;
        // The second host starts a new run while the static registration may still point at the
        // first host's controller, which must not be returned.
        new GameHost();
        Assert.NotSame(old, SampleController.instance);
    }
}
