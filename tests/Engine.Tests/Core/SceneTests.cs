/*
 * Covers registering, loading and refusing scenes. Scenes are registered under a name with a
 * factory for a SceneBuilder, whose Build method creates the objects. LoadNow switches at once and
 * is used to set up a starting scene, while the static SceneManager.LoadScene only makes a request
 * that a later Tick carries out or refuses. Objects named after the builder's marker show which
 * scene's content is present, and the shared built list shows which builders ran and in what
 * order.
 */
using Engine;

namespace Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// The marker serves as object name, probe tag and entry in built, so GameObject.Find("work")
    /// tells whether the content is there and the journal reads "work.OnDestroy".
    /// </summary>
    sealed class Builder(string marker, List<string> built) : SceneBuilder
    {
        public override void Build()
        {
            built.Add(marker);
            var probe = new GameObject(marker).AddComponent<Probe>();
            probe.tag = marker;
        }
    }

    /// <summary>Counts how often anything asks whether it equals another component.</summary>
    sealed class Compared : Behaviour
    {
        /// <summary>
        /// An array of one so that thousands of components can point to the same counter; a plain
        /// int field would count for each one separately.
        /// </summary>
        public int[] asked = [0];
        public int woke;

        protected internal override void Awake() => woke++;

        /// <summary>
        /// List searches such as Contains and Remove end up in this override, so each element they
        /// look at raises the count. The answer itself stays plain reference equality.
        /// </summary>
        public override bool Equals(object? obj)
        {
            asked[0]++;
            return ReferenceEquals(this, obj);
        }

        /// <summary>
        /// Stays with the base value; it is overridden only because C# warns about a type that
        /// overrides Equals alone.
        /// </summary>
        public override int GetHashCode() => base.GetHashCode();
    }

    sealed class BigBuilder(int objects, int[] asked, List<Compared> made) : SceneBuilder
    {
        public override void Build()
        {
            var root = new GameObject("List");
            for (var i = 0; i < objects; i++)
            {
                var c = new GameObject("Row" + i, root).AddComponent<Compared>();
                c.asked = asked;
                made.Add(c);
            }
        }
    }

    /// <summary>
    /// PlayerDashboard is registered first, and the lookup test expects build index 0 for it, so
    /// keep this order.
    /// </summary>
    static (GameHost, List<string>) Host()
    {
        var host = new GameHost();
        var built = new List<string>();
        host.Scenes.Register("PlayerDashboard", () => new Builder("dash", built));
        host.Scenes.Register("Work", () => new Builder("work", built));
        return (host, built);
    }

    [Fact]
    public void a_load_waits_for_the_end_of_the_frame_so_the_handler_runs_on()
    {
        var (host, built) = Host();
        host.Scenes.LoadNow("Work");
        var after = false;
        SceneManager.LoadScene("PlayerDashboard");
        // Reached only if LoadScene returns to its caller normally. Until the tick, the old scene
        // is still the active one and its objects can still be found.
        after = true;
        Assert.True(after);
        Assert.Equal("Work", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("work"));
        host.Tick(0.016f);
        Assert.Equal("PlayerDashboard", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("work"));
        Assert.NotNull(GameObject.Find("dash"));
    }

    [Fact]
    public void a_refused_load_is_announced_once_and_the_current_scene_stays()
    {
        var (host, _) = Host();
        host.Scenes.LoadNow("Work");
        var refused = new List<string>();
        host.Scenes.LoadRefused += refused.Add;

        SceneManager.LoadScene("NoSuchScene");
        host.Tick(0.016f);

        Assert.Equal(["NoSuchScene"], refused);
        Assert.Equal("Work", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("work"));
    }

    [Fact]
    public void an_alias_opens_its_scene_under_the_scene_s_own_name_and_is_refused_while_that_scene_is_missing()
    {
        var (host, built) = Host();
        // One alias points to a registered scene and the other to a name that is not registered,
        // so the second can be declared but not opened.
        host.Scenes.RegisterAlias("DashBoardMenuBar", "PlayerDashboard");
        host.Scenes.RegisterAlias("PreOrderInitial", "PreOrderMarket");
        var refused = new List<string>();
        host.Scenes.LoadRefused += refused.Add;
        host.Scenes.LoadNow("Work");

        Assert.True(SceneManager.HasScene("dashboardmenubar"));
        Assert.False(SceneManager.HasScene("PreOrderInitial"));
        SceneManager.LoadScene("PreOrderInitial");
        host.Tick(0.016f);
        Assert.Equal("Work", SceneManager.GetActiveScene().name);
        // The refusal reports the name that was asked for, not the one the alias points to.
        Assert.Equal(["PreOrderInitial"], refused);

        SceneManager.LoadScene("DashBoardMenuBar");
        host.Tick(0.016f);
        Assert.Equal("PlayerDashboard", SceneManager.GetActiveScene().name);
        // Two entries only: the refused request in between ran no builder.
        Assert.Equal(["work", "dash"], built);
    }

    [Fact]
    public void a_load_destroys_everything_not_kept_and_ends_its_routines()
    {
        var (host, built) = Host();
        host.Scenes.LoadNow("Work");
        var kept = new GameObject("Kept");
        var keptProbe = kept.AddComponent<Probe>();
        // Marks the object to outlive the scene change; the scene's own probe has no such mark.
        EngineObject.DontDestroyOnLoad(kept);
        var probe = GameObject.Find("work")!.GetComponent<Probe>()!;
        // Half a second is still outstanding when the scene changes, and the two seconds run
        // afterwards would be enough to finish it. A missing step1 therefore means the routine
        // ended with its owner.
        probe.StartRoutine(probe.Steps(Wait.Seconds(0.5)));

        SceneManager.LoadScene("PlayerDashboard");
        host.Run(2);

        Assert.False(probe.IsAlive());
        Assert.DoesNotContain(".step1", probe.journal);
        Assert.Contains("work.OnDestroy", probe.journal);
        Assert.True(keptProbe.IsAlive());
        Assert.Same(kept, GameObject.Find("Kept"));
    }

    [Theory]
    [InlineData("PlayerDashboard")]
    [InlineData("PlayerDashBoard")]
    [InlineData("playerdashboard")]
    public void lookup_ignores_letter_case_and_the_scene_reports_its_registered_name(string asked)
    {
        var (host, _) = Host();
        // The second case differs from the registered name by a single capital B; all three must
        // open the same scene and report the registered spelling.
        SceneManager.LoadScene(asked);
        host.Tick(0.016f);
        var active = SceneManager.GetActiveScene();
        Assert.Equal("PlayerDashboard", active.name);
        Assert.Equal(0, active.buildIndex);
        Assert.True(active.isLoaded);
    }

    [Fact]
    public void an_unknown_scene_is_refused_with_a_log_line_and_the_current_scene_stays()
    {
        var (host, _) = Host();
        var lines = new List<string>();
        // Log is static, so a sink left behind would go on collecting lines from later tests;
        // hence the finally. Each lines.Add makes a new delegate, but delegates with the same
        // target and method are equal, so the removal can match the one added.
        Log.AddSink(lines.Add);
        try
        {
            host.Scenes.LoadNow("Work");
            // A name shaped like a file path is refused like any other that is not registered.
            SceneManager.LoadScene("../../etc/passwd");
            host.Tick(0.016f);
        }
        finally { Log.RemoveSink(lines.Add); }
        Assert.Equal("Work", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("work"));
        Assert.Contains(lines, l => l.Contains("not in the build"));
    }

    [Fact]
    public void reloading_the_current_scene_starts_from_scratch()
    {
        var (host, built) = Host();
        host.Scenes.LoadNow("Work");
        var first = GameObject.Find("work");
        // Asking for the active scene is not skipped: the old object dies and the builder runs a
        // second time.
        SceneManager.LoadScene("Work");
        host.Tick(0.016f);
        var second = GameObject.Find("work");
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive());
        Assert.Equal(new[] { "work", "work" }, built);
    }

    [Fact]
    public void a_scene_of_thousands_of_objects_queues_each_component_s_hooks_without_comparing_it_to_the_others()
    {
        var host = new GameHost();
        var asked = new[] { 0 };
        var made = new List<Compared>();
        host.Scenes.Register("Market", () => new BigBuilder(3000, asked, made));
        host.Scenes.LoadNow("Market");
        Assert.All(made, c => Assert.Equal(1, c.woke));
        // Looking through the whole queue before each insertion would cost about 3000 * 2999 / 2,
        // or 4.5 million comparisons. A limit below one comparison per component catches that and
        // still allows a few incidental ones.
        Assert.True(asked[0] < made.Count, $"{asked[0]} comparisons while queueing {made.Count} components");
    }
}
