/*
 * Runs the header bar in a headless scene against a scripted loopback server and checks its texts,
 * flag, search, notifications and navigation. A test scripts the holdings before the world is
 * built, since loading the scene already asks for them, then goes through Open or, where that
 * reply must fail or hang, builds HeaderWorld itself. It types and clicks through the driver,
 * pumps until a visible condition holds, and compares the screen with the requests the server
 * recorded.
 */
using System.Globalization;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Core.Header;

public sealed class HeaderTests : IAsyncLifetime
{
    /// <summary>
    /// Written without a leading slash, as Script takes it; recorded requests have one, so
    /// comparisons put "/" in front.
    /// </summary>
    const string Holdings = "mmorpg/reg/players/player-gold-n-money";
    const string Search = "mmorpg/common/dashboard/name";
    const string Notifications = "mmorpg/common/event-notification/get-notification";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so scripts and recorded requests do
    /// not carry over.
    /// </summary>
    readonly ScriptedServer server = new();
    HeaderWorld? world;

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// The world goes first, while the server it talks to is still up; it is null if a test failed
    /// before building it.
    /// </summary>
    public async Task DisposeAsync()
    {
        world?.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Formats with the invariant culture, because a test runs this under a culture with a decimal
    /// comma, where 1234.5 would become 1234,5 and break the JSON. The R format keeps the double's
    /// value exact.
    /// </summary>
    static string HoldingsJson(double money = 10, string name = "EUR", double gold = 1, double key = 2, int count = 0) =>
        FormattableString.Invariant($$"""{"gold":{{gold:R}},"money":{{money:R}},"key":{{key:R}},"currencyId":7,"moneyName":"{{name}}","notificationCount":{{count}}}""");

    /// <summary>
    /// Scripts the holdings before building the world, whose constructor loads the scene and so
    /// triggers the fetch. It returns once the gold text has lost its dash and the world has
    /// settled, so it suits only tests in which that fetch succeeds.
    /// </summary>
    HeaderWorld Open(string scene = "Work", string? holdings = null)
    {
        server.Script(Holdings, ScriptedReply.Json(200, holdings ?? HoldingsJson()));
        world = new HeaderWorld(server.BaseUrl, scene);
        world.PumpUntil(() => world.header.goldText!.text != "\u2014");
        world.Settle();
        return world;
    }

    int Received(string path) => server.Requests.Count(r => r.Path == "/" + path);

    /// <summary>A culture that writes "1.234,5": what the screen shows must not depend on it.</summary>
    static CultureInfo CommaCulture()
    {
        // InvariantCulture is read-only; the clone can be changed and leaves the shared instance
        // alone.
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberDecimalSeparator = ",";
        c.NumberFormat.NumberGroupSeparator = ".";
        return c;
    }

    /// <summary>
    /// The rows cover rounding and the lack of grouping: gold 0.004 shows as 0.00, 1234567.891 as
    /// 1234567.89, and 2.6 keys as a whole 3. Zero and negative money keep two decimals as well.
    /// </summary>
    [Theory]
    [InlineData(1234.5, "USD", 0, 3, 12, "USD\n1234.50", "0.00", "3", "12")]
    [InlineData(0, "EUR", 2.5, 0, 0, "EUR\n0.00", "2.50", "0", "0")]
    [InlineData(0.25, "INR", 1234567.891, 2.6, 3, "INR\n0.25", "1234567.89", "3", "3")]
    [InlineData(-12.3, "GBP", 0.004, 7, 1, "GBP\n-12.30", "0.00", "7", "1")]
    [InlineData(9876543.219, "RUB", 100, 1500, 250, "RUB\n9876543.22", "100.00", "1500", "250")]
    public void the_numbers_show_in_their_patterns_whatever_the_machine_culture(
        double money, string name, double gold, double key, int count,
        string moneyText, string goldText, string keysText, string badge)
    {
        var before = CultureInfo.CurrentCulture;
        // Set before Open, so the header formats its texts under the comma culture; the finally
        // block restores the old one even when an assertion fails.
        CultureInfo.CurrentCulture = CommaCulture();
        try
        {
            var w = Open(holdings: HoldingsJson(money, name, gold, key, count));
            Assert.Equal(moneyText, w.header.moneyText!.text);
            Assert.Equal(goldText, w.header.goldText!.text);
            Assert.Equal(keysText, w.header.keysText!.text);
            Assert.Equal(badge, w.Text(HeaderWorld.Badge));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void scene_start_fetches_the_numbers_signed_and_puts_the_flag_and_the_key_picture_on()
    {
        var w = Open(holdings: HoldingsJson(name: "USD"));
        var request = server.Requests.Single(r => r.Path == "/" + Holdings);
        // The request carries no query; the player is identified by the token in the AUTHORIZATION
        // header.
        Assert.Equal("", request.Query);
        Assert.Equal(HeaderWorld.Token, request.Header("AUTHORIZATION"));
        Assert.Equal("images/USA", w.header.currencyFlag!.sprite?.path);
        Assert.True(w.header.currencyFlag.enabled);
        Assert.Equal("images/Key_Gold", ((Image)w.header.rewardsButton!.targetGraphic!).sprite?.path);
        // 42 is the player id HeaderWorld signs in with.
        Assert.Equal(42, w.header.playerId);
        Assert.Equal("Work", w.header.currSceneName);
    }

    [Fact]
    public void a_failed_fetch_leaves_the_texts_and_shows_the_server_message()
    {
        server.Script(Holdings, ScriptedReply.Json(401, """{"status":"401","message":"Please sign in again"}"""));
        // Built directly because Open waits for the gold text to change, which does not happen
        // when the fetch fails.
        world = new HeaderWorld(server.BaseUrl);
        world.PumpUntil(() => world.screen.ErrorMessagePanel.activeSelf);
        Assert.Equal("Please sign in again", world.screen.ErrorText.text);
        Assert.Equal("\u2014", world.header.goldText!.text);
        Assert.False(world.header.currencyFlag!.enabled);
    }

    [Fact]
    public void search_sends_the_typed_name_as_one_encoded_query_value_and_lists_the_players()
    {
        var w = Open();
        // The second id is 2^53 + 1, which a double cannot hold: it would round to
        // 9007199254740992. The row must show all its digits. That entry also lacks most name
        // fields and has an unknown one, and must still be listed.
        server.Script(Search, ScriptedReply.Json(200, """
            [{"id":501,"fName":"Anna","lName":"Smith","fullName":"Anna & Bob Smith","verified":true},
             {"id":9007199254740993,"fullName":"Bob Smith","unknown":1}]
            """));

        w.driver.Type(HeaderWorld.SearchInput, "Anna & Bob Smith").Click(HeaderWorld.SearchButton);
        w.PumpUntil(() => HeaderWorld.Shown(HeaderWorld.SuggestionPanel));

        var request = server.Requests.Single(r => r.Path == "/" + Search);
        // The space becomes %20 and the ampersand %26; a bare & would end the name value and start
        // another parameter.
        Assert.Equal("name=Anna%20%26%20Bob%20Smith", request.Query);
        Assert.Equal(HeaderWorld.Token, request.Header("AUTHORIZATION"));
        // The typed name is also kept in the shared search holder, outside the header.
        Assert.Equal("Anna & Bob Smith", SearchStaticutility.Instance.fName);
        Assert.Equal("Anna & Bob Smith", w.header.NameOfPlayerSearched);
        Assert.Equal(["Anna & Bob Smith", "Bob Smith"], HeaderWorld.RowTexts(HeaderWorld.Suggestions));
        Assert.Equal(["501", "9007199254740993"], HeaderWorld.RowTexts(HeaderWorld.Suggestions, text: 1));
        Assert.Equal(2, w.header.playerSearch!.Count);
    }

    [Fact]
    public void searching_again_replaces_the_suggestions_and_an_empty_reply_still_shows_the_panel()
    {
        var w = Open();
        // Answers the first search with three rows; the unlimited script below then serves the
        // second with an empty list.
        server.Script(Search, ScriptedReply.Json(200, """[{"id":1,"fullName":"A"},{"id":2,"fullName":"B"},{"id":3,"fullName":"C"}]"""), times: 1);
        server.Script(Search, ScriptedReply.Json(200, "[]"));

        w.driver.Type(HeaderWorld.SearchInput, "a").Click(HeaderWorld.SearchButton);
        w.PumpUntil(() => HeadlessDriver.Rows(HeaderWorld.Suggestions).Count == 3);
        w.driver.Click(HeaderWorld.SuggestionsClose);
        Assert.False(HeaderWorld.Shown(HeaderWorld.SuggestionPanel));

        w.driver.Type(HeaderWorld.SearchInput, "zz").Click(HeaderWorld.SearchButton);
        w.PumpUntil(() => HeaderWorld.Shown(HeaderWorld.SuggestionPanel));
        // The three earlier rows must be gone, not just hidden with the panel that was closed
        // before.
        Assert.Empty(HeadlessDriver.Rows(HeaderWorld.Suggestions));
    }

    [Fact]
    public void tapping_a_suggestion_hands_its_id_to_the_profile_scene_and_view_more_opens_the_results()
    {
        var w = Open();
        server.Script(Search, ScriptedReply.Json(200, """[{"id":77,"fullName":"Li Wei"},{"id":78,"fullName":"Li Na"}]"""));
        w.driver.Type(HeaderWorld.SearchInput, "Li").Click(HeaderWorld.SearchButton);
        w.PumpUntil(() => HeadlessDriver.Rows(HeaderWorld.Suggestions).Count == 2);
        w.driver.Click(HeaderWorld.ViewMore);
        Assert.Equal("PlayerSearchedScene", SceneManager.GetActiveScene().name);

        // View more has left the scene, so it is loaded again, which builds a new screen and
        // fetches the holdings anew; the unlimited scripts from above answer both that fetch and
        // the second search.
        w.driver.LoadScene("Work");
        // Also waits for the overlay to go, since the driver refuses clicks on what it covers.
        w.PumpUntil(() => w.header.goldText!.text != "\u2014" && !w.OverlayOpen);
        w.driver.Type(HeaderWorld.SearchInput, "Li").Click(HeaderWorld.SearchButton);
        w.PumpUntil(() => HeadlessDriver.Rows(HeaderWorld.Suggestions).Count == 2);
        // Index 1 is the second player, so a handler that took the first row's id would give 77
        // instead of 78.
        w.driver.Click(HeadlessDriver.Rows(HeaderWorld.Suggestions)[1]);
        Assert.Equal(78, SearchStaticutility.Instance.PlayerIdSearched);
        Assert.Equal("PlayerProfileAfterSearch", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void a_suggestion_whose_id_text_is_not_a_number_shows_connection_timed_out_and_stays()
    {
        var w = Open();
        server.Script(Search, ScriptedReply.Json(200, """[{"id":5,"fullName":"Ivan"}]"""));
        w.driver.Type(HeaderWorld.SearchInput, "Ivan").Click(HeaderWorld.SearchButton);
        w.PumpUntil(() => HeadlessDriver.Rows(HeaderWorld.Suggestions).Count == 1);
        var row = HeadlessDriver.Rows(HeaderWorld.Suggestions)[0];
        // The second text of a row holds the id, and the tap reads it back from there, so changing
        // the text is enough to make the id unusable.
        row.GetComponentsInChildren<Text>()[1].text = "five";

        w.driver.Click(row);

        Assert.Equal("Connection Timed Out", w.screen.ErrorText.text);
        Assert.True(w.screen.ErrorMessagePanel.activeSelf);
        // The scene has not changed: a bad id stops the tap before the profile is loaded.
        Assert.Equal("Work", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void the_bell_fetches_and_shows_the_list_then_hides_it_without_fetching_then_fetches_again()
    {
        var w = Open();
        server.Script(Notifications, ScriptedReply.Json(200, """
            {"notificationList":[
              {"header":"War","description":"War was declared","modelId":1,"viewClass":{"a":[1]},"triggredDate":"2024-01-01 10:00:00","clickable":true},
              {"header":"Pay","description":"Salary paid","modelId":2,"viewClass":"x","clickable":false}],
             "latestNotificationId":9}
            """));

        w.driver.Click(HeaderWorld.Bell);
        // The first holdings request came from the scene start; the second follows the opened list
        // and refreshes the badge. Waiting for it and for the overlay to go leaves nothing pending
        // before the next tap.
        w.PumpUntil(() => HeaderWorld.Shown(HeaderWorld.NotificationPanel) && Received(Holdings) == 2 && !w.OverlayOpen);
        Assert.Equal("/" + Notifications + "?playerId=42", server.Requests.Single(r => r.Path == "/" + Notifications).Target);
        Assert.Equal(["War was declared", "Salary paid"], HeaderWorld.RowTexts(HeaderWorld.NotificationRows));
        Assert.True(w.header.openNotification);

        w.driver.Click(HeaderWorld.Bell);
        Assert.False(HeaderWorld.Shown(HeaderWorld.NotificationPanel));
        Assert.False(w.header.openNotification);
        // Still one request, so the second tap closed the list from local state without asking the
        // server.
        Assert.Equal(1, Received(Notifications));

        w.driver.Click(HeaderWorld.Bell);
        // The third tap fetches anew; the panel alone would not prove that, so the request count
        // is part of the condition.
        w.PumpUntil(() => Received(Notifications) == 2 && HeaderWorld.Shown(HeaderWorld.NotificationPanel));
        Assert.Equal(2, HeadlessDriver.Rows(HeaderWorld.NotificationRows).Count);
    }

    [Fact]
    public void a_failed_notification_fetch_leaves_the_list_closed_so_the_next_tap_fetches_again()
    {
        var w = Open();
        // Serves the failure once, with a body that is not JSON; the next request falls through to
        // the good reply below.
        server.Script(Notifications, ScriptedReply.Html(503, "<html>down</html>"), times: 1);
        server.Script(Notifications, ScriptedReply.Json(200, """{"notificationList":[{"description":"Back up"}],"latestNotificationId":1}"""));

        w.driver.Click(HeaderWorld.Bell);
        w.PumpUntil(() => w.screen.ErrorMessagePanel.activeSelf && !w.OverlayOpen);
        // The flag decides what the next tap does: had the failed fetch set it, that tap would
        // hide the list instead of fetching.
        Assert.False(w.header.openNotification);
        Assert.False(HeaderWorld.Shown(HeaderWorld.NotificationPanel));

        w.driver.Step(2);
        w.driver.Click(HeaderWorld.Bell);
        w.PumpUntil(() => HeaderWorld.Shown(HeaderWorld.NotificationPanel));
        Assert.Equal(2, Received(Notifications));
        Assert.Equal(["Back up"], HeaderWorld.RowTexts(HeaderWorld.NotificationRows));
        Assert.True(w.header.openNotification);
    }

    /// <summary>
    /// The last row differs from MenuPage only in case and must leave the flag off, so the
    /// comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("PlayerDashBoard", true)]
    [InlineData("MenuPage", true)]
    [InlineData("Work", false)]
    [InlineData("menupage", false)]
    public void the_home_flag_is_set_only_on_the_dashboard_and_the_menu_by_exact_name(string scene, bool home)
    {
        var w = Open(scene);
        Assert.Equal(home, w.header.homeAnimator!.GetBool("home"));
    }

    /// <summary>
    /// The paths are looked up below the header bar, so renaming or moving a button there makes
    /// Find come back empty and fails its row.
    /// </summary>
    [Theory]
    [InlineData("Status/MenuButton", "MenuPage")]
    [InlineData("Nav/HomeButton", "PlayerDashBoard")]
    [InlineData("Status/Money", "InventoryMonie")]
    [InlineData("Status/Keys", "Rewards")]
    [InlineData("Nav/ProfileButton", "PlayerProfile")]
    [InlineData("Nav/RankButton", "PlayerRank")]
    [InlineData("Nav/CareerButton", "ChooseCareer")]
    [InlineData("Nav/TasksButton", "TimedMissions")] // loaded as "TImedMissions": the scene reports its own name
    [InlineData("Nav/ChatButton", "ChatScene")]
    [InlineData("Nav/SoundButton", "AudioMixer")]
    public void each_header_button_loads_its_scene(string button, string scene)
    {
        var w = Open();
        w.driver.Click(HeaderWorld.Bar.Find(button)!);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void the_home_button_covers_the_screen_with_the_overlay_before_it_leaves()
    {
        var w = Open();
        var search = HeaderWorld.SearchButton;
        // Calls the handler directly instead of clicking, so the state can be read before a frame
        // runs and the next scene replaces this one.
        w.header.onclickPlayerDashBoard();
        Assert.True(w.OverlayOpen);
        // With the overlay up the driver refuses to click what lies beneath, which shows that the
        // screen is really blocked.
        Assert.Throws<HeadlessDriverException>(() => w.driver.Click(search));
        w.driver.Frames();
        Assert.Equal("PlayerDashBoard", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Holds back the holdings reply until the scene has been left, then releases it. The steps
    /// must keep this order: request received, new scene loaded, gate opened. Opened earlier, the
    /// reply would simply fill the header.
    /// </summary>
    [Fact]
    public void a_reply_that_arrives_after_the_scene_was_left_is_not_shown()
    {
        var gate = new TaskCompletionSource();
        var lines = new List<string>();
        server.Script(Holdings, ScriptedReply.Json(200, HoldingsJson(gold: 5)).After(gate.Task));
        world = new HeaderWorld(server.BaseUrl);
        // Kept from the old scene, because the header's static instance may point to another
        // header once the menu has loaded.
        var gold = world.header.goldText!;
        // Makes sure the request is really under way before the scene is left.
        world.PumpUntil(() => Received(Holdings) == 1);
        Log.AddSink(lines.Add);
        // The real menu hub asks whether the player holds a ministry, and his strength, which no dashboard has brought.
        server.Script("mmorpg/president-dashboard/assign-minister/check-minister", ScriptedReply.Json(200, "false"));
        server.Script("mmorpg/common/dashboard/", ScriptedReply.Json(200, """{"strength":300}"""));
        SceneManager.LoadScene("MenuPage");
        world.driver.Frames(1);
        gate.SetResult();
        world.Settle();
        world.driver.Frames(5);
        Assert.Equal("MenuPage", SceneManager.GetActiveScene().name);
        // Each use of lines.Add creates a new delegate, but delegates with the same target and
        // method compare equal, so this one matches the one added above.
        Log.RemoveSink(lines.Add);
        Assert.Equal("\u2014", gold.text);
        // The late reply must be dropped quietly, not run into an error that gets caught and
        // logged.
        Assert.DoesNotContain(lines, l => l.Contains("handled failure"));
    }
}
