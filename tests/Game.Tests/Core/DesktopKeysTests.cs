using Engine;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Social;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;

namespace Game.Tests.Core;

/// <summary>A popup of the kind every one-field dialog carries.</summary>
public sealed class ProbeDialogUI : SingletonUi<ProbeDialogUI> { }

/// <summary>
/// Escape, Enter and the word for a dead end, on the game's own scenes against the sandbox world: no scene is
/// stood in for, so a scene this build does not have is refused as in the real client.
/// </summary>
public sealed class DesktopKeysTests : IClassFixture<SandboxFixture>, IDisposable
{
    const string Token = "tok-keys-5ecret";
    static PlayerDashBoardScript Dash => PlayerDashBoardScript.registered!;
    static GameObject WorkButton => Dash.OnScreen("PlayerdashboardShortcutUI").Part("WorkButton");
    static Button RewardsButton => HeaderPrefabScript.instance.rewardsButton!;
    static InputField SearchInput => HeaderPrefabScript.instance.searchInput!;

    readonly SandboxWorld world;
    readonly KeysWorld w;

    public DesktopKeysTests(SandboxFixture fixture)
    {
        world = fixture.World;
        world.Reset();
        fixture.SignIn(Token, 1001);
        w = new KeysWorld(world, Token);
    }

    public void Dispose()
    {
        // Leaving the dashboard closes its feeds before the next test resets the world.
        if (w.Active == "PlayerDashBoard")
        {
            w.driver.LoadScene("Work");
            w.PumpUntil(() => world.Feeds.All.Count == 0, "the dashboard's feeds are closed");
        }
        w.Dispose();
    }

    [Fact]
    public void escape_from_work_returns_to_the_dashboard_by_the_back_stack()
    {
        w.Dashboard();
        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Active == "Work", "work opens");
        w.Settle();

        w.driver.Key(Key.Escape);
        w.PumpUntil(() => w.Active == "PlayerDashBoard", "the dashboard is back");
        w.Settle();

        Assert.Equal(["PlayerDashBoard"], ListForBackButton.Instance!.SceneListForBackButton);
    }

    [Fact]
    public void a_button_whose_scene_this_build_lacks_says_so_for_two_seconds_and_the_screen_stays_usable()
    {
        w.Dashboard();
        // The header's rewards button, whose listener is the header's own, leads to a name no scene will ever have.
        var rewards = RewardsButton;
        rewards.onClick.RemoveAllListeners();
        rewards.onClick.AddListener(() => SceneManager.LoadScene(SceneWorld.NeverBuilt));

        w.driver.Click(rewards);

        Assert.Equal("PlayerDashBoard", w.Active);
        var notice = GameObject.Find(NotAvailableNotice.ObjectName)!.GetComponent<NotAvailableNotice>()!;
        Assert.True(notice.panel!.activeInHierarchy);
        Assert.Equal("Not available in this version", notice.text!.text);
        // The message lets touches through: the screen under it still works.
        w.driver.Step(1);
        Assert.True(notice.panel.activeInHierarchy);
        w.driver.Click(WorkButton);
        w.PumpUntil(() => w.Active == "Work", "work opens under the message");
        // It outlives the scene change and goes after its two seconds.
        Assert.True(notice.panel.activeInHierarchy);
        w.driver.Step(1.1);
        Assert.False(notice.panel.activeInHierarchy);
    }

    [Fact]
    public void enter_in_the_header_search_runs_the_player_search()
    {
        w.Dashboard();
        world.Requests.Clear();

        w.driver.Type(SearchInput, "Sandbox").Key(Key.Enter);
        w.Settle();

        Assert.Equal("Sandbox", SearchStaticutility.Instance.fName);
        Assert.Contains(world.Requests.All, r => r.Path.Contains("dashboard/name", StringComparison.Ordinal) && r.Query.Contains("Sandbox", StringComparison.Ordinal));
    }

    sealed class DialogProbe(Action<KitScreen> build) : SceneBuilder
    {
        public override void Build() => build(Kit.Screen("Dialog probe", withHeader: false));
    }

    [Fact]
    public void a_dialog_with_one_field_puts_the_caret_in_it_as_it_opens_and_enter_presses_its_action()
    {
        InputField sole = null!;
        var saved = new List<string>();
        w.Register("DialogProbe", () => new DialogProbe(screen =>
        {
            var dialog = Kit.Dialog(screen, "Rename", "A new name.", "RenameProbe");
            dialog.Root.AddComponent<ProbeDialogUI>();
            sole = Kit.FormField(dialog.Content, "New name", "Name", name: "NewName");
            var save = Kit.PrimaryButton(dialog.Buttons, "Save", () => saved.Add(sole.text), "SaveButton");
            Kit.SubmitsWith(sole, save);
        }));
        w.driver.LoadScene("DialogProbe");
        Assert.False(sole.isFocused);

        ProbeDialogUI.instance!.Open();
        w.driver.Frames();
        Assert.True(sole.isFocused);

        w.driver.Type(sole.gameObject.path, "Steel").Key(Key.Enter);
        Assert.Equal(["Steel"], saved);
    }

    [Fact]
    public void a_dialog_with_two_fields_leaves_the_choice_to_the_player()
    {
        var fields = new List<InputField>();
        w.Register("DialogProbe", () => new DialogProbe(screen =>
        {
            var dialog = Kit.Dialog(screen, "Offer", "", "OfferProbe");
            dialog.Root.AddComponent<ProbeDialogUI>();
            fields.Add(Kit.FormField(dialog.Content, "Places", "0", name: "Places"));
            fields.Add(Kit.FormField(dialog.Content, "Salary", "0", name: "Salary"));
        }));
        w.driver.LoadScene("DialogProbe");

        ProbeDialogUI.instance!.Open();
        w.driver.Frames();

        Assert.All(fields, f => Assert.False(f.isFocused));
    }
}
