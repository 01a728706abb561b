/*
 * Checks the list of scene names behind the back button. Host registers small scenes and loads
 * SplashScreen, which creates the list's holder, so it must run before Visit, Back or Stack. Visit
 * loads scenes in turn, and a recorded scene's Screen adds its name as it starts; Back presses the
 * button and lets the resulting load finish. The tests then compare the list with the active
 * scene.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class BackStackTests
{
    /// <summary>A screen controller that records its scene on entry, as the game's screens do.</summary>
    sealed class Screen : Behaviour
    {
        /// <summary>
        /// Runs again when Back loads a scene. That name is then already on top, so it is not added
        /// twice.
        /// </summary>
        protected override void Start() => BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
    }

    sealed class Recorded : SceneBuilder
    {
        public override void Build() => new GameObject("Controller").AddComponent<Screen>();
    }

    /// <summary>
    /// A scene without a Screen, so visiting it leaves the list as it was.
    /// </summary>
    sealed class Unrecorded : SceneBuilder
    {
        public override void Build() => new GameObject("Plain");
    }

    sealed class Startup : SceneBuilder
    {
        public override void Build()
        {
            new GameObject("ListForBackButton").AddComponent<ListForBackButton>();
            new GameObject("GetCurrentActiveScene").AddComponent<GetCurrentActiveScene>();
        }
    }

    static GameHost Host()
    {
        var host = new GameHost();
        host.Scenes.Register("SplashScreen", () => new Startup());
        foreach (var n in new[] { "A", "B", "C", "PlayerDashboard" })
            host.Scenes.Register(n, () => new Recorded());
        host.Scenes.Register("X", () => new Unrecorded());
        host.Scenes.LoadNow("SplashScreen");
        return host;
    }

    static void Visit(GameHost host, params string[] scenes)
    {
        foreach (var s in scenes)
        {
            SceneManager.LoadScene(s);
            // The frames let the requested load happen and the new scene's Start hook run before
            // the next visit.
            host.Frames(2);
        }
    }

    static void Back(GameHost host)
    {
        BackButtonScript.instance.onclickBackButton();
        host.Frames(2);
    }

    static List<string> Stack => ListForBackButton.Instance!.SceneListForBackButton;

    /// <summary>
    /// A,B,C drops C and loads B. A,B,A is held as three entries, because only a repeat of the top
    /// entry is skipped, so dropping the last A leads to B. With A,B,X the list is A,B although X
    /// is showing: back drops B and loads A.
    /// </summary>
    [Theory]
    [InlineData("A,B,C", "A,B", "B")]
    [InlineData("A,B,A", "A,B", "B")]
    [InlineData("A,B,X", "A", "A")]
    public void back_pops_one_scene(string visits, string after, string loaded)
    {
        var host = Host();
        Visit(host, visits.Split(','));
        Back(host);
        Assert.Equal(after.Split(','), Stack);
        Assert.Equal(loaded, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void reloading_the_scene_on_top_adds_nothing()
    {
        var host = Host();
        Visit(host, "A", "C", "C");
        Assert.Equal(new[] { "A", "C" }, Stack);
    }

    [Fact]
    public void with_one_entry_back_does_nothing()
    {
        var host = Host();
        Visit(host, "A");
        Back(host);
        Assert.Equal(new[] { "A" }, Stack);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void names_differing_in_letter_case_are_two_entries()
    {
        var host = Host();
        Visit(host, "PlayerDashboard");
        // Called directly, without a scene. Each name differs from the one on top only in letter
        // case, so both are added.
        BackButtonScript.instance.ForBackButton("PlayerDashBoard");
        BackButtonScript.instance.ForBackButton("PlayerDashboard");
        Assert.Equal(new[] { "PlayerDashboard", "PlayerDashBoard", "PlayerDashboard" }, Stack);
    }

    [Fact]
    public void a_second_holder_in_a_later_scene_loses_its_whole_object_and_the_list_survives()
    {
        var host = Host();
        Visit(host, "A", "B");
        var first = ListForBackButton.Instance;
        // Builds a second holder of each kind. SplashScreen has no Screen, so the list must still
        // read A,B afterwards.
        SceneManager.LoadScene("SplashScreen");
        host.Frames(1);
        Assert.Same(first, ListForBackButton.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<ListForBackButton>());
        Assert.Single(EngineObject.FindObjectsOfType<GetCurrentActiveScene>());
        Assert.Equal(new[] { "A", "B" }, Stack);
    }
}
