/*
 * Opens the president's live battle screen without a display, against a server that gives scripted
 * replies, and checks what the screen shows and what it sends. Open scripts the header, the battle
 * list and the reply to setting an order, then loads the scene, which asks for its data at once.
 * The tests then work the dropdown, toggles and button through the world helper and read the
 * result from the scene's instance. Replies and timed messages only take effect as the test pumps,
 * settles or steps the world.
 */
using Engine.Testing;
using Game.Tests.Support;
using Game.War;
using W = Game.Tests.War.WarWorld;

namespace Game.Tests.War.OngoingRealBattles;

/// <summary>The president's live battles against a scripted world: the picker and its two sides, the friend rows, the current order and setting one.</summary>
public sealed class OngoingRealBattlesTests
{
    const string LivePath = "/mmorpg/president-dashboard/battle-order/get-live-battle";
    const string SetPath = "/mmorpg/president-dashboard/battle-order/set-battle-order";

    /// <summary>
    /// The order of the two countries matters: the first becomes the first toggle on the screen and
    /// the second the other one.
    /// </summary>
    static string Battle(long id, string name, long first, string firstName, long second, string secondName) =>
        $$"""{"battleId":{{id}},"battleName":"{{name}}","participateCountries":[{"id":{{first}},"name":"{{firstName}}"},{"id":{{second}},"name":"{{secondName}}"}]}""";

    /// <summary>
    /// The ids run 7, 5, 12, and the names are not alphabetical either, so a screen that sorted the
    /// battles would fail the test on their order.
    /// </summary>
    static readonly string Three = "[" + string.Join(",",
        Battle(7, "Texas", 3, "China", 1, "USA"), Battle(5, "California", 3, "China", 1, "USA"), Battle(12, "Germany", 8, "Russia", 4, "United Europe")) + "]";

    /// <summary>
    /// The second entry has an empty country list and lacks the country and state names, which
    /// covers a row with text but no icons.
    /// </summary>
    const string Friends = """[{"countryName":"USA","stateName":"Texas","battle":"Allies in Texas","countryList":[{"name":"India"},{"name":"United Europe"}]},{"battle":"Alone in Ohio","countryList":[]}]""";

    /// <summary>
    /// The arguments are pasted in as raw JSON, so an order text must bring its own quotes, and the
    /// default null means that no order has been set.
    /// </summary>
    static string Live(string battles, string friends = "[]", string order = "null") =>
        $$"""{"onGoingBattleList":{{battles}},"friendCountryList":{{friends}},"ownBattleOrder":{{order}}}""";

    /// <summary>
    /// The replies must be scripted before the scene opens, because loading it sends the first
    /// requests. A gate holds back only the reply to setting an order until its task completes. The
    /// caller has to dispose of both parts of the result.
    /// </summary>
    static (ScriptedServer server, W world) Open(string live, string set = "true", Task? gate = null)
    {
        var server = new ScriptedServer();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(LivePath, ScriptedReply.Json(200, live));
        var reply = ScriptedReply.Json(200, set);
        server.Script(SetPath, gate is null ? reply : reply.After(gate));
        return (server, new W(server.BaseUrl).Open(OngoingRealBattlesMain.SceneName));
    }

    /// <summary>
    /// Read anew on each use, so a check made after the scene has opened again sees the current
    /// instance and not the old one.
    /// </summary>
    static OngoingRealBattlesMain Main => OngoingRealBattlesMain.instance;

    static (string first, string second, long battle, bool firstOn) Pick => (Main.firstCountryOfDropDownInToggle!.text,
        Main.secondCountryOfDropDownInToggle!.text, Main.battleId, Main.firstCountryToggle!.isOn);

    [Fact]
    public async Task three_battles_fill_three_options_in_order_and_the_first_is_picked_with_its_first_country_on()
    {
        var (server, w) = Open(Live(Three));
        // Here the underscores are real variables, hence the two different names. They are
        // disposed of in reverse order, so the screen's world goes before the server it talks to.
        await using var _ = server;
        using var __ = w;

        Assert.Equal(["Texas", "California", "Germany"], Main.battleDropDown!.Options());
        Assert.Equal(("China", "USA", 7L, true), Pick);
        // Single also fails when the list was requested more than once, so this checks the count
        // as well as the query.
        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == LivePath).Query);
        Assert.True(Main.setBattleOrderButton!.interactable);
        Assert.Equal("", Main.noBattleText!.text);
    }

    [Fact]
    public async Task picking_another_battle_after_the_second_side_shows_its_countries_and_switches_back_to_the_first()
    {
        var (server, w) = Open(Live(Three));
        await using var _ = server;
        using var __ = w;

        // The second side is turned on first; otherwise the check that a new battle returns to its
        // first country would pass without any switch having taken place.
        w.Click(Main.secondCountryToggle!);
        Assert.False(Main.firstCountryToggle!.isOn);
        w.Choose(Main.battleDropDown!, "Germany");

        Assert.Equal(("Russia", "United Europe", 12L, true), Pick);
        Assert.False(Main.secondCountryToggle!.isOn);
    }

    /// <summary>
    /// Battle 7 lists China (3) first and USA (1) second, so the untouched screen sends 3, and
    /// turning on the second toggle sends 1.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public async Task the_order_carries_the_picked_battle_the_side_that_is_on_and_the_president(bool second, long side)
    {
        var (server, w) = Open(Live(Three));
        await using var _ = server;
        using var __ = w;
        if (second) w.Click(Main.secondCountryToggle!);

        w.Click(Main.setBattleOrderButton!);
        w.Settle();

        // The whole text is compared, so an extra field, a missing one or a changed order of
        // fields also fails.
        Assert.Equal($$"""{"battleId":7,"friendCountryId":{{side}},"playerId":1001}""", server.Requests.Single(r => r.Path == SetPath).BodyText);
    }

    [Fact]
    public async Task the_friend_rows_and_the_current_order_fill_in_reply_order_and_a_row_without_countries_has_no_icons()
    {
        var (server, w) = Open(Live(Three, Friends, "\"Fight for USA in Texas\""));
        await using var _ = server;
        using var __ = w;

        var rows = HeadlessDriver.Rows(Main.Parent!).Select(r => r.GetComponent<FriendCountryPrefabScript>()!).ToList();
        Assert.Equal(["Allies in Texas", "Alone in Ohio"], rows.Select(r => r.msg!.text));
        // The icons are rows nested in each friend row's own parent, so countries placed under the
        // wrong friend would be noticed.
        Assert.Equal(["India", "United Europe"], HeadlessDriver.Rows(rows[0].Parent!).Select(i => i.GetComponent<FriendListCountryIconPrefabScript>()!.countryName!.text));
        Assert.Empty(HeadlessDriver.Rows(rows[1].Parent!));
        Assert.Equal(["Fight for USA in Texas"], HeadlessDriver.Rows(Main.ParentForSetBattleInfo!).Select(r => w.Text(r)));
        Assert.Equal("", Main.noOrderText!.text);
    }

    [Fact]
    public async Task an_empty_battle_list_says_so_for_three_seconds_keeps_set_greyed_and_still_fills_the_rows_and_sends_no_battle_0()
    {
        var (server, w) = Open(Live("[]", Friends));
        await using var _ = server;
        using var __ = w;

        Assert.True(w.Shown(Main.panelForEmptyDropDown));
        Assert.Equal("Your country fights no battle right now.", w.Text(Main.panelForEmptyDropDown!));
        Assert.Equal(2, HeadlessDriver.Rows(Main.Parent!).Count);
        Assert.Equal("You have not set a battle order.", Main.noOrderText!.text);
        Assert.Equal("Your country fights no battle right now.", Main.noBattleText!.text);
        Assert.False(Main.setBattleOrderButton!.interactable);
        // The handler is called directly because the greyed button cannot be clicked. This shows
        // that the handler itself refuses to send when no battle is picked, and does not rely on
        // the button's state.
        Main.OnClickedSetBattleOrder();
        w.Settle();
        Assert.Equal(0, server.RequestsTo(SetPath));
        // The step goes just past the three seconds for which the panel stays up.
        w.Step(3.1f);
        Assert.False(w.Shown(Main.panelForEmptyDropDown));
    }

    [Fact]
    public async Task set_is_greyed_while_its_request_is_out_and_false_keeps_the_screen_and_says_so()
    {
        // The gate keeps the reply from arriving, which holds the screen in its waiting state long
        // enough to be checked.
        var gate = new TaskCompletionSource();
        var (server, w) = Open(Live(Three), set: "false", gate: gate.Task);
        await using var _ = server;
        using var __ = w;

        w.driver.Click(Main.setBattleOrderButton!);
        w.PumpUntil(() => server.RequestsTo(SetPath) == 1, "the order to go out");
        Assert.False(Main.setBattleOrderButton!.interactable);
        // The driver throws on a button that is not interactable, so the exception itself shows
        // that a second order cannot be clicked through.
        Assert.ThrowsAny<Exception>(() => w.driver.Click(Main.setBattleOrderButton!));
        gate.SetResult();
        w.Settle();

        Assert.True(Main.setBattleOrderButton!.interactable);
        Assert.Equal("The battle order was not set.", Main.messageText!.text);
        Assert.Equal(OngoingRealBattlesMain.SceneName, w.Active);
        // After a false reply the list is not requested again, so the count stays at the one
        // request from opening.
        Assert.Equal(1, server.RequestsTo(LivePath));
    }

    [Fact]
    public async Task a_true_reply_says_the_order_is_set_and_then_opens_the_screen_afresh()
    {
        var (server, w) = Open(Live(Three));
        await using var _ = server;
        using var __ = w;

        w.Click(Main.setBattleOrderButton!);
        w.Settle();
        Assert.Equal("Battle order set.", Main.messageText!.text);
        // The message stays up for a while before the screen opens again. The step of 1.6 seconds
        // takes the test past that wait, and Settle then lets the second load finish.
        w.Step(1.6f);
        w.Settle();

        Assert.Equal(2, server.RequestsTo(LivePath));
        Assert.Equal(["Texas", "California", "Germany"], Main.battleDropDown!.Options());
    }

    [Fact]
    public async Task reloading_twice_leaves_one_set_of_options_and_rows_those_of_the_last_reply()
    {
        var (server, w) = Open(Live(Three, Friends, "\"Old order\""));
        await using var _ = server;
        using var __ = w;
        // Germany is the third option, and the next reply has only one, so a choice or label left
        // over from before the reload would show.
        w.Choose(Main.battleDropDown!, "Germany");
        // Clearing removes the header's reply too, so it has to be scripted again along with the
        // new list.
        server.ClearScript();
        server.Script(W.HeaderPath, ScriptedReply.Json(200, W.Header));
        server.Script(LivePath, ScriptedReply.Json(200, Live("[" + Battle(9, "Ohio", 1, "USA", 2, "Japan") + "]", order: "\"New order\"")));

        // Both reloads start before either reply has been handled, so rows that were only added,
        // and not replaced, would appear twice.
        Main.ReloadScene();
        Main.ReloadScene();
        w.Settle();

        Assert.Equal(["Ohio"], Main.battleDropDown!.Options());
        Assert.Equal(("USA", "Japan", 9L, true), Pick);
        // The new reply has no friends, so rows still present here would be left from the first
        // load.
        Assert.Empty(HeadlessDriver.Rows(Main.Parent!));
        Assert.Equal(["New order"], HeadlessDriver.Rows(Main.ParentForSetBattleInfo!).Select(r => w.Text(r)));
    }
}
