/*
 * Pins down the object model by building small trees and reading back what their components heard.
 * A GameHost is created first in each test, because GameObject is constructed without naming a
 * host and the host's Tick is what drives a frame. Probe components write each hook as "tag.hook"
 * into a journal, so order is checked by comparing lists; a probe without a tag gives entries such
 * as ".Awake". Killer and Thrower are behaviours that misbehave during Update, to show that the
 * rest of the frame still runs.
 */
using Engine;

namespace Engine.Tests.Core;

public class ObjectModelTests
{
    [Fact]
    public void every_creation_hook_of_a_built_tree_runs_before_any_start()
    {
        var host = new GameHost();
        var journal = new List<string>();
        // While the batch is open no hook fires, so journal and tag can still be assigned after
        // AddComponent and show up in the very first entry.
        host.BeginBatch();
        var a = new GameObject("A").AddComponent<Probe>();
        a.journal = journal; a.tag = "a";
        var b = new GameObject("B", a.gameObject).AddComponent<Probe>();
        b.journal = journal; b.tag = "b";
        Assert.Empty(journal); // fields are set before any hook sees them
        host.EndBatch();
        host.Tick(0.016f);

        // The entries are grouped by hook and not by object: both Awakes come before either
        // OnEnable, and so on, with the parent ahead of its child. The list is read only after the
        // tick, so it does not fix which hooks EndBatch runs and which the tick runs.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void a_component_on_an_inactive_object_wakes_when_the_object_first_becomes_active()
    {
        var host = new GameHost();
        var go = new GameObject("Row");
        // Switched off before the component is added, so the probe has not been active at any time
        // when the tick runs.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        host.Tick(0.016f);
        Assert.Empty(p.journal);

        // Three switches give four entries, since only the first activation adds Awake. No tick
        // follows, so the hooks run inside SetActive itself, and Start, which belongs to a frame,
        // is absent.
        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".OnDisable", ".OnEnable" }, p.journal);
    }

    [Fact]
    public void destroy_detaches_at_once_and_runs_the_hooks_at_once()
    {
        var host = new GameHost();
        var parent = new GameObject("List");
        var first = new GameObject("first", parent);
        var p = first.AddComponent<Probe>();
        new GameObject("second", parent);
        // The tick brings the probe fully to life, so that Destroy has an enabled component to
        // disable first.
        host.Tick(0.016f);

        EngineObject.Destroy(first);

        // No tick runs between Destroy and these checks, so the whole effect must have happened
        // inside the call. The C# references stay non-null after it, which is why IsAlive is
        // asked.
        Assert.Equal(1, parent.childCount);
        Assert.Equal("second", parent.GetChild(0).name);
        Assert.False(first.IsAlive());
        Assert.False(p.IsAlive());
        Assert.Equal(new[] { ".OnDisable", ".OnDestroy" }, p.journal.TakeLast(2));
        Assert.Null(GameObject.Find("first"));
    }

    [Fact]
    public void destroying_one_component_keeps_its_object_and_the_others()
    {
        var host = new GameHost();
        var go = new GameObject("Holder");
        var a = go.AddComponent<Probe>();
        var b = go.AddComponent<Probe>();
        EngineObject.Destroy(a);
        Assert.True(go.IsAlive());
        // The first probe added was the one destroyed, so getting b back shows that a has left the
        // object's component list.
        Assert.Same(b, go.GetComponent<Probe>());
        Assert.Single(go.GetComponents<Probe>());
    }

    [Fact]
    public void destroying_inside_an_update_does_not_disturb_the_others_of_that_frame()
    {
        var host = new GameHost();
        var killer = new GameObject("k").AddComponent<Killer>();
        var victim = new GameObject("v").AddComponent<Probe>();
        // The killer was created first and so updates first: the victim dies in the first frame
        // before its own Update comes round. In the second frame Killer hands the already dead
        // object to Destroy again.
        killer.victim = victim.gameObject;
        host.Tick(0.016f);
        host.Tick(0.016f);
        Assert.False(victim.IsAlive());
        Assert.DoesNotContain(".Update", victim.journal);
    }

    sealed class Killer : Behaviour
    {
        public GameObject? victim;
        protected internal override void Update() => Destroy(victim);
    }

    [Fact]
    public void instantiate_copies_the_tree_with_references_pointing_into_the_copy()
    {
        var host = new GameHost();
        var content = new GameObject("Content");
        var outside = new GameObject("Outside");
        var template = new GameObject("Row", content);
        // An inactive template keeps its own hooks from running, which lets the empty row.journal
        // at the end prove that waking the copy left the template alone.
        template.SetActive(false);
        var label = new GameObject("Label", template);
        var row = template.AddComponent<Probe>();
        var labelProbe = label.AddComponent<Probe>();
        // Three kinds of reference are set up: to an object in the tree, to a component in the
        // tree, and to an object outside it. The copy must redirect the first two to its own parts
        // and keep the third as it is.
        row.target = label;
        row.other = labelProbe;
        labelProbe.target = outside;

        var copyObject = EngineObject.Instantiate(template, content);
        var copy = copyObject.GetComponent<Probe>()!;

        Assert.Equal(2, content.childCount);
        // The template sits at index 0 of its parent, so the copy given the same parent is
        // appended at index 1.
        Assert.Same(copyObject, content.GetChild(1));
        Assert.NotSame(row, copy);
        Assert.Same(copyObject.Find("Label"), copy.target);
        Assert.Same(copyObject.Find("Label")!.GetComponent<Probe>(), copy.other);
        Assert.Same(outside, copy.other!.target);
        Assert.NotSame(row.journal, copy.journal); // lists are copied, not shared
        Assert.False(copyObject.activeSelf);
        copyObject.SetActive(true);
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, copy.journal);
        Assert.Empty(row.journal);
    }

    [Fact]
    public void components_found_in_children_come_depth_first_and_skip_inactive_unless_asked()
    {
        var host = new GameHost();
        var root = new GameObject("root");
        root.AddComponent<Probe>().tag = "root";
        var a = new GameObject("a", root);
        a.AddComponent<Probe>().tag = "a";
        new GameObject("a1", a).AddComponent<Probe>().tag = "a1";
        var b = new GameObject("b", root);
        b.AddComponent<Probe>().tag = "b";
        b.SetActive(false);

        // The starting object counts as its own first result, and a's child a1 comes before a's
        // sibling b.
        Assert.Equal(new[] { "root", "a", "a1" }, root.GetComponentsInChildren<Probe>().Select(p => p.tag));
        Assert.Equal(new[] { "root", "a", "a1", "b" }, root.GetComponentsInChildren<Probe>(true).Select(p => p.tag));
        // Find takes a path relative to the object it is called on, so root's name is left out,
        // while the path property starts with it.
        Assert.Same(a.Find("a1"), root.Find("a/a1"));
        Assert.Equal("root/a/a1", root.Find("a/a1")!.path);
    }

    [Fact]
    public void sibling_index_can_be_read_and_set()
    {
        var host = new GameHost();
        var p = new GameObject("p");
        var x = new GameObject("x", p);
        var y = new GameObject("y", p);
        // Moving y from index 1 to 0 pushes x from 0 to 1.
        y.SetSiblingIndex(0);
        Assert.Equal(new[] { "y", "x" }, p.children.Select(c => c.name));
        Assert.Equal(1, x.GetSiblingIndex());
    }

    [Fact]
    public void pause_and_resume_reach_every_live_behaviour()
    {
        var host = new GameHost();
        var p = new GameObject("p").AddComponent<Probe>();
        host.SetApplicationPaused(true);
        host.SetApplicationPaused(false);
        // No tick has run, so the pause calls reach the probe directly and not through a frame.
        // The filter drops the lifecycle entries, and the endings are how C# prints a bool.
        Assert.Equal(new[] { ".Pause:True", ".Pause:False" }, p.journal.Where(j => j.Contains("Pause")));
    }

    [Fact]
    public void an_exception_in_a_hook_reaches_the_global_handler_and_the_frame_goes_on()
    {
        var host = new GameHost();
        var seen = new List<Exception>();
        host.GlobalExceptionHandler = seen.Add;
        // Created before the good object, so its exception comes earlier in the frame and the good
        // object's Update shows that the loop went on.
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Probe>();
        host.Tick(0.016f);
        Assert.Single(seen);
        Assert.Contains(".Update", good.journal);
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void queued_actions_run_in_order_and_one_failure_does_not_stop_the_rest()
    {
        var host = new GameHost();
        var seen = new List<string>();
        host.GlobalExceptionHandler = e => seen.Add("error");
        var t = new Thread(() =>
        {
            host.MainThread.Post(() => seen.Add("1"));
            host.MainThread.Post(() => throw new InvalidOperationException());
            host.MainThread.Post(() => seen.Add("3"));
        });
        t.Start();
        // Joining makes sure all three actions are queued before the check. The list is still
        // empty then, so posting only stores them, and the tick runs them in the order they were
        // posted.
        t.Join();
        Assert.Empty(seen);
        host.Tick(0.016f);
        Assert.Equal(new[] { "1", "error", "3" }, seen);
    }
}
