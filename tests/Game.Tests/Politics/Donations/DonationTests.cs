/*
 * Plays a citizen's donations through the dashboard popup and the "Donation" scene, and checks
 * both what the screen shows and what the sandbox world has recorded. A test starts with Citizen,
 * which resets the shared world, sets up the player and perhaps a campaign, then loads a scene and
 * lets its first replies in. The test then clicks or types, lets time or replies pass, and reads
 * the request log by path. State changed after the scene has loaded reaches the screen at its next
 * request, so such tests click the banner, call LoadData or open the scene again.
 */
using System.Text.Json;
using Game.Tests.Support;
using Sandbox.Hub;
using Sandbox.Politics.Salary;
using Sandbox.Politics.Treasury;
using W = Game.Tests.Politics.Donations.DonationWorld;

namespace Game.Tests.Politics.Donations;

/// <summary>
/// xUnit makes a new instance for each test but hands them the same fixture, and runs the tests of
/// one class one after another. State therefore carries over from test to test until Citizen resets
/// it.
/// </summary>
public sealed class DonationTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The module's paths come without the leading slash that the request log is searched with.
    /// </summary>
    const string DonatePath = "/" + TreasuryModule.DonatePath;
    const string EventsPath = "/" + TreasuryModule.PendingEventsPath;
    const string HeaderPath = "/mmorpg/reg/players/player-gold-n-money";
    const long Campaign = 600;
    const double FlagsShown = 0.35;

    /// <summary>The USA runs a campaign for 5000 USD, and the citizen signs in.</summary>
    W Citizen(string scene, bool campaign = true)
    {
        // The reset comes first, since it would otherwise undo the sign-in, the money and the
        // campaign. The scene is opened last because loading it already asks for the campaign.
        var world = sandbox.World;
        world.Reset();
        sandbox.SignIn(W.Token, W.PlayerId);
        // The starting balance behind the later sums: 1000 - 250.5 = 749.5 and 1000 - 10 = 990.
        sandbox.Change(W.PlayerId, p => p.Money["USD"] = 1000);
        // Campaigns are keyed by country, and 1 is the USA. Without this entry the dashboard's
        // banner stays closed.
        if (campaign) world.State.Update<TreasuryState>(t => t.Campaigns[1] = new RaiseFundPOJO { eventId = Campaign, eventName = "Grid", currency = "USD", goalAmout = 5000 });
        return new W(world.BaseUrl).Open(scene);
    }

    /// <summary>
    /// Reads the world's own total, not the text on the screen. It needs a campaign under key 1, so
    /// it suits tests that kept the default campaign.
    /// </summary>
    double Collected => sandbox.World.State.Read<TreasuryState, double>(t => t.Campaigns[1].collected_amount);

    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    static JsonElement Body(Sandbox.SandboxRequest request) => JsonDocument.Parse(request.BodyText).RootElement;

    /// <summary>
    /// Follows one donation from banner to world and back. The popup is open right after the click,
    /// before Settle lets in the reply that fills its totals.
    /// </summary>
    [Fact]
    public void a_citizen_sees_the_campaign_on_the_dashboard_donates_from_the_popup_and_the_total_rises()
    {
        using var w = Citizen("PlayerDashBoard");
        Assert.True(w.IsOpen(W.Banner));
        w.driver.Click(W.BannerDonate);
        Assert.True(w.IsOpen(W.Popup));
        w.Settle();
        Assert.Equal("Total amount asked by president : USD 5000", w.PopupUi.totalFundText!.text);
        Assert.Equal("Total amount collected : USD 0", w.PopupUi.totalRaisedText!.text);
        Assert.Equal(Campaign, w.PopupUi.eventiD);

        // Loading the dashboard and opening the popup have already sent such requests, so the
        // checks after the donation compare with these counts instead of fixed numbers.
        var headers = Sent(HeaderPath).Count;
        var events = Sent(EventsPath).Count;
        w.driver.Type(W.Popup.newQuantityInputField!, "250.5");
        w.driver.Click(W.PopupDonate);
        w.Settle();

        var sent = Body(Sent(DonatePath).Single());
        Assert.Equal(250.5, sent.GetProperty("amount").GetDouble());
        Assert.Equal(Campaign, sent.GetProperty("eventId").GetInt64());
        Assert.Equal(W.PlayerId, sent.GetProperty("payerId").GetInt64());
        Assert.Equal(250.5, Collected);
        Assert.Equal(749.5, sandbox.Read(W.PlayerId, p => p.Money["USD"]));
        // The header must be fetched at least once more, while the campaign must be asked for
        // exactly once more.
        Assert.True(Sent(HeaderPath).Count > headers);
        Assert.Equal(events + 1, Sent(EventsPath).Count);
        Assert.False(w.IsOpen(W.Popup));
        // The campaign still runs: its banner stays, and the popup was refilled with the new total.
        Assert.True(w.IsOpen(W.Banner));
        Assert.Equal("Total amount collected : USD 250.5", w.PopupUi.totalRaisedText!.text);
    }

    /// <summary>
    /// The flags are switched on by a delay that starts at each fill, so the test measures it
    /// twice: after the scene loads and after a refill.
    /// </summary>
    [Fact]
    public void the_currency_flags_appear_a_moment_after_each_fill()
    {
        using var w = Citizen("PlayerDashBoard");
        var (flag1, flag2) = (w.PopupUi.currImg1!.gameObject, w.PopupUi.currImg2!.gameObject);
        w.Step(FlagsShown);
        Assert.True(flag1.activeSelf && flag2.activeSelf);
        Assert.Equal("images/USA", w.PopupUi.currImg2!.sprite!.path);

        // A refill: hidden again by hand, they come back a moment after the new totals.
        flag1.SetActive(false);
        flag2.SetActive(false);
        sandbox.World.State.Update<TreasuryState>(t => t.Campaigns[1].collected_amount = 12);
        w.driver.Click(W.BannerDonate);
        // Pumping stops as soon as the new total shows, so the steps below count from the fill:
        // still hidden at 0.2 s, shown by 0.2 + 0.15 = 0.35 s.
        w.PumpUntil(() => w.PopupUi.totalRaisedText!.text == "Total amount collected : USD 12", "the refill");
        w.Step(0.2);
        Assert.False(flag1.activeSelf || flag2.activeSelf);
        w.Step(0.15);
        Assert.True(flag1.activeSelf && flag2.activeSelf);
    }

    [Fact]
    public void a_campaign_reply_without_a_campaign_closes_the_popup_and_the_banner()
    {
        using var w = Citizen("PlayerDashBoard");
        Assert.True(w.IsOpen(W.Banner));
        // The banner is already open from the first reply. Clearing the campaign now makes the
        // click's own request come back without one, and that reply closes both panels.
        sandbox.World.State.Update<TreasuryState>(t => t.Campaigns.Clear());
        w.driver.Click(W.BannerDonate);
        w.Settle();
        Assert.False(w.IsOpen(W.Popup));
        Assert.False(w.IsOpen(W.Banner));
    }

    /// <summary>
    /// Commas are refused both as thousands separator and as decimal mark, so "7,5" is not read as
    /// 75 or 7.5. An empty amount gets the error here, while the scene ignores it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,000")]
    [InlineData("7,5")]
    [InlineData("lots")]
    public void in_the_popup_an_amount_that_is_not_a_plain_number_sends_nothing_and_says_so(string typed)
    {
        using var w = Citizen("PlayerDashBoard");
        w.driver.Click(W.BannerDonate);
        w.Settle();
        w.PopupUi.newQuantityInputField!.text = typed;
        w.Click(W.PopupDonate);
        Assert.Empty(Sent(DonatePath));
        Assert.True(w.IsOpen(W.Popup));
        Assert.True(SceneWorld.ErrorPanel.activeSelf);
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
    }

    [Fact]
    public void the_scene_shows_the_campaign_and_after_a_donation_the_totals_come_half_a_second_later_from_a_fresh_request()
    {
        using var w = Citizen("Donation");
        var scene = w.Scene;
        Assert.Equal("Total amount asked by president : USD 5000", scene.totalFundText!.text);
        Assert.Equal("Total amount collected : USD 0", scene.totalRaisedText!.text);
        Assert.Single(Sent(EventsPath));

        scene.newQuantityInputField!.text = "40";
        w.Click(w.SceneDonate);
        // The field is emptied once the reply is handled, so the half second is counted from here:
        // no new request after 0.4 s, one after 0.4 + 0.2 = 0.6 s.
        w.driver.Until(() => Sent(DonatePath).Count == 1 && scene.newQuantityInputField.text == "", "the donation's reply");
        // The sent amount outlives the cleared input field.
        Assert.Equal(40, scene.donatedAmountToDouble);
        Assert.Equal(40, Collected);
        w.Step(0.4);
        Assert.Single(Sent(EventsPath));
        w.Step(0.2);
        w.Settle();
        Assert.Equal(2, Sent(EventsPath).Count);
        Assert.Equal("Total amount collected : USD 40", scene.totalRaisedText.text);
    }

    [Fact]
    public void in_the_scene_an_empty_amount_does_nothing_and_one_that_is_not_a_number_is_answered_please_enter_a_valid_number()
    {
        using var w = Citizen("Donation");
        var scene = w.Scene;
        scene.newQuantityInputField!.text = "";
        w.Click(w.SceneDonate);
        Assert.False(SceneWorld.ErrorPanel.activeSelf);

        scene.newQuantityInputField.text = "1,000";
        w.Click(w.SceneDonate);
        w.driver.Frames();
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
        Assert.True(SceneWorld.ErrorPanel.activeSelf);
        // The error panel closes by itself within this time; the typed text stays, so the player
        // can correct it.
        w.Step(1.6);
        Assert.False(SceneWorld.ErrorPanel.activeSelf);
        Assert.Empty(Sent(DonatePath));
        Assert.Equal("1,000", scene.newQuantityInputField.text);
    }

    [Fact]
    public void a_negative_amount_is_sent_as_typed_and_the_worlds_refusal_keeps_the_amount_and_the_totals()
    {
        using var w = Citizen("Donation");
        var scene = w.Scene;
        scene.newQuantityInputField!.text = "-5";
        w.Click(w.SceneDonate);
        // The scene checks that the text is a number but not its sign. The refusal comes from the
        // world, so one request is expected here, unlike for "1,000".
        Assert.Equal(-5, Body(Sent(DonatePath).Single()).GetProperty("amount").GetDouble());
        Assert.Equal("Enter an amount above 0", SceneWorld.ErrorText.text);
        Assert.Equal("-5", scene.newQuantityInputField.text);
        Assert.Equal("Total amount collected : USD 0", scene.totalRaisedText!.text);
    }

    [Fact]
    public void a_campaign_that_has_ended_leaves_the_scene_as_it_was()
    {
        using var w = Citizen("Donation");
        var scene = w.Scene;
        // The reply without a campaign leaves the old totals and event id in place, where the
        // dashboard's popup would close.
        sandbox.World.State.Update<TreasuryState>(t => t.Campaigns.Clear());
        scene.LoadData();
        w.Settle();
        Assert.Equal(2, Sent(EventsPath).Count);
        Assert.Equal("Total amount asked by president : USD 5000", scene.totalFundText!.text);
        Assert.Equal(Campaign, scene.eventiD);
    }

    [Fact]
    public void a_citizen_of_another_country_sees_no_campaign_of_the_usa()
    {
        using var w = Citizen("PlayerDashBoard", campaign: false);
        sandbox.World.State.Update<TreasuryState>(t => t.Campaigns[2] = new RaiseFundPOJO { eventId = 9, currency = "JPY", goalAmout = 10 });
        // The first load found no campaign at all. Loading again makes the dashboard ask while
        // country 2 has one, which shows that the banner goes by the citizen's country.
        w.Open("PlayerDashBoard");
        Assert.False(w.IsOpen(W.Banner));
    }

    [Fact]
    public void a_donation_sent_before_any_campaign_reply_carries_event_0_and_the_worlds_refusal_keeps_the_popup()
    {
        using var w = Citizen("PlayerDashBoard", campaign: false);
        Assert.False(w.IsOpen(W.Banner));
        // With no campaign the banner and its button are closed, so the popup is opened by calling
        // its method directly. No reply has set the event id, which is why 0 is sent.
        w.PopupUi.LoadUIWithDonateBtn();
        w.PopupUi.newQuantityInputField!.text = "5";
        w.Click(W.PopupDonate);
        Assert.Equal(0, Body(Sent(DonatePath).Single()).GetProperty("eventId").GetInt64());
        Assert.Equal("This campaign has ended", SceneWorld.ErrorText.text);
        Assert.True(w.IsOpen(W.Popup));
    }

    [Fact]
    public void the_hubs_switched_on_campaign_takes_donations_too()
    {
        var world = sandbox.World;
        using var w = Citizen("Donation", campaign: false);
        world.State.Update<HubState>(h => h.RaiseFund = h.SampleRaiseFund);
        // Read after the switch, because the sample campaign may already hold money; the checks
        // add 10 to whatever is there.
        var before = world.State.Read<HubState, double>(h => h.RaiseFund!.collected_amount);
        w.Scene.LoadData();
        w.Settle();
        w.Scene.newQuantityInputField!.text = "10";
        w.Click(w.SceneDonate);
        // Passes the half-second wait before the scene asks for the new totals; Settle then lets
        // that reply in.
        w.Step(0.6);
        w.Settle();
        Assert.Equal(before + 10, world.State.Read<HubState, double>(h => h.RaiseFund!.collected_amount));
        Assert.EndsWith(Game.Core.Numbers.General(before + 10), w.Scene.totalRaisedText!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void a_donation_to_the_hubs_switched_on_campaign_leaves_the_donor_and_reaches_the_treasury_of_the_usa_whose_dollars_it_collects()
    {
        var world = sandbox.World;
        using var w = Citizen("Donation", campaign: false);
        world.State.Update<HubState>(h => h.RaiseFund = h.SampleRaiseFund);
        // Looks the holding up anew at each call, so the same function gives the balance before
        // and after. Single also requires exactly one USD holding in country 1's treasury.
        double Treasury() => world.State.Read<TreasuryState, double>(_ =>
            TreasuryModule.Treasury(world.State, 1).Treasure.Single(h => h.currencyName == "USD").resource);
        var before = Treasury();
        w.Scene.LoadData();
        w.Settle();

        w.driver.Type(w.Scene.newQuantityInputField!, "10");
        w.Click(w.SceneDonate);
        w.Settle();

        Assert.Equal(990, sandbox.Read(W.PlayerId, p => p.Money["USD"]));
        Assert.Equal(before + 10, Treasury());
    }
}
