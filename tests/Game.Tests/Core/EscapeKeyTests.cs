/*
 * Presses Escape through KeysWorld and checks what closed, which scene is active and what the back
 * stack holds. The constructor resets the shared sandbox world, signs in and makes a KeysWorld for
 * each test, and Dispose leaves the last screen so that its feeds close. The probe tests collect
 * button presses in a list, whose order shows what each Escape reached. The later tests walk
 * through a comma-separated path of real scenes first, since that path decides what the back stack
 * holds.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Exchanges;
using Game.Politics;
using Game.Tests.Politics.PresidentDashboard;
using Party = Game.Tests.Politics.Party;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Hub;

namespace Game.Tests.Core;

/// <summary>
/// Escape as a player means it: the topmost open popup or panel closes as its close button does; otherwise the
/// screen's own back button is pressed; only then does the back stack step back, never past the screen the player
/// came from. Kit parts in a probe scene, then the game's own screens against the sandbox world.
/// </summary>
public sealed class EscapeKeyTests : IClassFixture<SandboxFixture>, IDisposable
{
    const string Token = "tok-escape-5ecret";

    readonly SandboxWorld world;
    readonly KeysWorld w;

    public EscapeKeyTests(SandboxFixture fixture)
    {
        world = fixture.World;
        // The reset comes before the sign-in, so the session is made in the fresh world.
        world.Reset();
        fixture.SignIn(Token, 1001);
        w = new KeysWorld(world, Token);
    }

    public void Dispose()
    {
        // A screen with live feeds closes them on the way out, before the next test resets the world.
        w.driver.LoadScene("Work");
        // Closing a feed takes a while, and frames must keep running meanwhile, so this wait comes
        // before the host is disposed.
        w.PumpUntil(() => world.Feeds.All.Count == 0, "the feeds are closed");
        w.Dispose();
    }

    // The rule on kit parts.

    /// <summary>A screen with a back button, two dialogs that may lie one over the other, and a sliding panel out of sight.</summary>
    sealed class Probe(List<string> pressed) : SceneBuilder
    {
        /// <summary>
        /// These are filled in by Build, so they are null until the scene has loaded.
        /// </summary>
        public KitDialog lower = null!;
        public KitDialog upper = null!;
        public KitDialog bare = null!;
        public Button back = null!;

        public override void Build()
        {
            var screen = Kit.Screen("Escape probe", withHeader: false);
            back = Kit.BackButton(screen.Body, "Menu", () => pressed.Add("back"));
            // Never opened by the tests. Its action is logged, so an Escape that took the hidden
            // panel for an open one would show up as "slider".
            Kit.SlidingPanel(screen.Popups, "Slider", "Out of sight", () => pressed.Add("slider"), new Vector2(600, 400));
            // Built before the upper dialog, so it lies under it when both are open. The two close
            // buttons have different names, and Escape has to find either.
            lower = Dialog(screen, "Lower", "CancelButton");
            upper = Dialog(screen, "Upper", "CloseButton");
            // Its only button is Retry, which is an action and not a way to close.
            bare = Kit.Dialog(screen, "Bare", "A choice with no way out.", "Bare");
            Kit.PrimaryButton(bare.Buttons, "Retry", () => pressed.Add("retry"), "RetryButton");
            Kit.ShownByActivation(bare);
        }

        KitDialog Dialog(KitScreen screen, string title, string closeName)
        {
            var dialog = Kit.Dialog(screen, title, "", title);
            // Logged so that an Escape pressing the action instead of the close button would be
            // noticed.
            Kit.PrimaryButton(dialog.Buttons, "Go", () => pressed.Add(title + " go"), "GoButton");
            Kit.SecondaryButton(dialog.Buttons, "Close", () =>
            {
                pressed.Add(title + " closed");
                // Hiding the dialog is what lets the next Escape reach whatever lies under it.
                dialog.Root.SetActive(false);
            }, closeName);
            Kit.ShownByActivation(dialog);
            return dialog;
        }
    }

    /// <summary>
    /// Visits Work first, so the back stack has somewhere to go; a test that ends on EscapeProbe
    /// thereby shows that the stack was not used. The probe is assigned when the scene loads during
    /// Visit, so it is set by the time it is returned.
    /// </summary>
    Probe OpenProbe(List<string> pressed)
    {
        Probe probe = null!;
        w.Register("EscapeProbe", () => probe = new Probe(pressed));
        w.Visit("Work,EscapeProbe");
        return probe;
    }

    [Fact]
    public void escape_closes_the_topmost_open_dialog_first_then_the_one_under_it_then_presses_the_screens_back_button()
    {
        var pressed = new List<string>();
        var probe = OpenProbe(pressed);
        probe.lower.Root.SetActive(true);
        probe.upper.Root.SetActive(true);
        w.driver.Frames();

        w.Escape();
        w.Escape();
        w.Escape();

        Assert.Equal(["Upper closed", "Lower closed", "back"], pressed);
        // The back button's action only writes to the list, so the scene would change only if
        // Escape also stepped the back stack.
        Assert.Equal("EscapeProbe", w.Active);
    }

    [Fact]
    public void a_dialog_without_a_way_out_keeps_escape_and_the_screen_under_it_stays()
    {
        var pressed = new List<string>();
        var probe = OpenProbe(pressed);
        probe.bare.Root.SetActive(true);
        w.driver.Frames();

        w.Escape();

        // Neither Retry nor the back button under the dialog was pressed.
        Assert.Empty(pressed);
        Assert.True(probe.bare.Root.activeSelf);
        Assert.Equal("EscapeProbe", w.Active);
    }

    [Fact]
    public void a_greyed_back_button_takes_escape_and_does_nothing_as_a_tap_on_it_would()
    {
        var pressed = new List<string>();
        var probe = OpenProbe(pressed);
        // Escape must stop at the disabled button and not fall through to the back stack, which
        // would load Work.
        probe.back.interactable = false;

        w.Escape();

        Assert.Empty(pressed);
        Assert.Equal("EscapeProbe", w.Active);
    }

    // The game's screens.

    [Fact]
    public void escape_on_the_help_page_does_what_its_menu_button_does()
    {
        // The back stack does not hold MenuPage, as the MarketPlace case below shows, so a plain
        // step back would land on Work. Arriving at MenuPage means the page's own button was
        // pressed.
        w.Visit("Work,MenuPage,TutorialMain");

        w.Escape();

        Assert.Equal("MenuPage", w.Active);
    }

    /// <summary>
    /// Inventory, MenuPage and MarketPlace are not recorded, so the stack is still Work and Escape
    /// returns there without dropping an entry. PlayerCitizenshipProfile is recorded, so Escape
    /// from the application form goes back to it and both entries stay.
    /// </summary>
    [Theory]
    [InlineData("Work,Inventory", "Work", "Work")]
    [InlineData("Work,MenuPage,MarketPlace", "Work", "Work")]
    [InlineData("Work,PlayerCitizenshipProfile,ApplicationForCitizenship", "PlayerCitizenshipProfile", "Work,PlayerCitizenshipProfile")]
    public void escape_on_a_screen_the_back_stack_does_not_hold_returns_to_the_last_one_it_holds(string visits, string back, string stack)
    {
        w.Visit(visits);

        w.Escape();

        Assert.Equal(back, w.Active);
        Assert.Equal(stack.Split(','), KeysWorld.Stack);
    }

    [Fact]
    public void escape_on_the_travel_to_an_offer_abroad_returns_to_the_product_market_and_then_to_the_screen_before_it()
    {
        w.Visit("Work,ProductMarket");
        // Kept in static state, so it has to be set before the travel scene loads and starts.
        PreOrderMarketStaticUtility.SetDestination("ProductMarket", 2, "Japan");
        w.Visit("TravelFromProductMarket");

        w.Escape();
        Assert.Equal("ProductMarket", w.Active);
        // ProductMarket is showing but not recorded, so the next Escape returns to Work, the last
        // entry held.
        Assert.Equal(["Work"], KeysWorld.Stack);

        w.Escape();
        Assert.Equal("Work", w.Active);
    }

    [Fact]
    public void escape_on_the_party_founding_form_does_what_its_back_button_does_and_then_leaves_the_party_screen()
    {
        w.Visit("Work,PoliticalParty");
        w.driver.Click(Party.PartyWorld.FoundPartyButton);
        w.Settle();
        // Makes sure the form was open, so that finding it closed after Escape means something.
        Assert.True(w.driver.PanelOpen(Party.PartyWorld.Create));

        // This Escape only swaps panels inside the PoliticalParty scene; the next one leaves the
        // scene.
        w.Escape();
        Assert.False(w.driver.PanelOpen(Party.PartyWorld.Create));
        Assert.True(w.driver.PanelOpen(Party.PartyWorld.NoParty));
        Assert.Equal("PoliticalParty", w.Active);

        w.Escape();
        Assert.Equal("Work", w.Active);
    }

    [Fact]
    public void escape_closes_the_ministers_panel_as_its_close_button_does_and_the_president_dashboard_stays()
    {
        // Changed before the visit, so the dashboard's requests already find an active president.
        world.State.Update<HubState>(h => h.ActivePresident = true);
        w.Visit("Work," + PresidentDashboardMainScript.SceneName);
        w.driver.Click(PresidentWorld.Tool("CountryTools", "MinistersButton").GetComponent<Button>()!);
        w.Settle();
        Assert.True(w.driver.PanelOpen(MinisterUI.instance!));

        w.Escape();

        Assert.False(w.driver.PanelOpen(MinisterUI.instance!));
        Assert.Equal("PresidentDashBoard", w.Active);
    }
}
