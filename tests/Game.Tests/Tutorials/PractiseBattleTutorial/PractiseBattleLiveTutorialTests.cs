/*
 * Runs the practice battle tutorial against a sandbox world and checks three sides of it: what the
 * screen shows, what the world received, and whether the live channel is open. A test builds its
 * world with Fresh, and most load the scene through Enter, which returns once the fight panel is
 * open. Tips are then pressed in order with Next or ToTheFight, because the fight buttons stay
 * locked until the fifth tip hands them over. The manager is reached through its static
 * registration, so the shortcuts need a loaded tutorial scene. The sandbox fixture is shared by
 * the class, while each test disposes its own world.
 */
using Engine;
using Engine.Testing;
using Engine.Platform;
using Engine.Input;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Markets;
using Game.Tests.Battles.PracticeBattle;
using Game.Tests.Markets.TicketMarket;
using Game.Tests.Support;
using Game.Tutorials;
using Sandbox.Battles;
using Sandbox.Travel;

namespace Game.Tests.Tutorials.PractiseBattleTutorial;

/// <summary>
/// The live battle tutorial against the sandbox: the first-time redirect and its flag, the tips handing the fight
/// over, real hits on the tutorial channel, every way out closing it, the trip through the travel tutorial, and the
/// music resting while it runs.
/// </summary>
public sealed class PractiseBattleLiveTutorialTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Looked up again at each use, so after a scene change it gives the manager registered at that
    /// moment. Using it before one has registered fails on null.
    /// </summary>
    static PractiseBattleTutorialManager Tutorial => PractiseBattleTutorialManager.registered!;
    static Button Attack => Tutorial.attackButton!;
    static Button Defend => Tutorial.defendButton!;

    /// <summary>
    /// Hands back the world it was given so that it can wrap Fresh in one expression; the caller
    /// still has to dispose it.
    /// </summary>
    static PracticeWorld Enter(PracticeWorld w, string scene = PractiseBattleTutorialManager.SceneName)
    {
        w.driver.LoadScene(scene);
        // The registration is tested first, because the panel can only be asked for once there is
        // a manager to read the hud from.
        w.PumpUntil(() => PractiseBattleTutorialManager.registered is { } t && w.driver.PanelOpen(t.hud!.fightPanel!), "the battle's first record opens the fight panel");
        w.Settle();
        return w;
    }

    /// <summary>
    /// Starts with the tutorial not yet done, the state that the redirect of a first-time player
    /// depends on.
    /// </summary>
    PracticeWorld Fresh(PracticeSettings? settings = null) => new(fixture, settings, tutorialDone: false);

    /// <summary>
    /// Settles after the click, so the next tip can be read or pressed straight away. The button
    /// name is a parameter because the fifth tip is left by a different button on its first message
    /// than on its second.
    /// </summary>
    static void Next(PracticeWorld w, GameObject tip, string button = "NextButton")
    {
        w.driver.Click(tip.Part(button));
        w.Settle();
    }

    /// <summary>From the first tip to the fifth's second message: the fight buttons are the player's.</summary>
    static void ToTheFight(PracticeWorld w)
    {
        Next(w, PracticeBattleNewTutorialTip1.instance!.gameObject);
        Next(w, PracticeBattleNewTutorialTip2.instance!.gameObject);
        Next(w, PracticeBattleNewTutorialTip3.instance!.gameObject);
        Next(w, PracticeBattleNewTutorialTip4.instance!.gameObject);
        Next(w, PracticeBattleNewTutorialTip5.instance!.gameObject, "LetmefightButton");
    }

    static bool Open<T>(PracticeWorld w, T tip) where T : SingletonUi<T> => w.driver.PanelOpen(tip);

    /// <summary>
    /// Takes the zero-based place in panels, not the tip's number, and reads the spotlight's own
    /// switch whatever its parents' state.
    /// </summary>
    static bool Lit(int panel) => Tutorial.panels[panel].Find("Spotlight")!.activeSelf;

    [Fact]
    public void a_first_time_players_practice_battle_opens_the_tutorial_which_stores_the_flag_at_once_and_the_next_visit_opens_the_practice_battle()
    {
        using var w = Fresh();

        w.driver.LoadScene(PracticeBattleManager.SceneName);
        w.driver.Frames(3);

        Assert.Equal("PractiseBattleTutorial", w.Active);
        // Checked before any tip is pressed, so it is opening the tutorial that stores the flag,
        // not finishing it. The default "missing" makes an absent key fail with a clear value.
        Assert.Equal("true", w.services.Settings.GetString("firstTimeBattle", "missing"));
        w.Settle();
        Assert.True(Open(w, PracticeBattleNewTutorialTip1.instance!));

        // The same scene is asked for as before; only the stored flag makes it stay this time.
        w.driver.LoadScene(PracticeBattleManager.SceneName);
        w.Settle();
        Assert.Equal("PractiseBattle", w.Active);
    }

    [Fact]
    public void the_tips_light_up_their_panels_in_turn_and_the_fifth_hands_over_the_fight_buttons_which_hit_for_real()
    {
        using var w = Enter(Fresh());
        Assert.False(w.Usable(Attack));
        Assert.False(w.Usable(Defend));
        Assert.Equal("Japan", w.Text(Tutorial.hud!.teams!.teamAName!));

        Next(w, PracticeBattleNewTutorialTip1.instance!.gameObject);
        Assert.True(Open(w, PracticeBattleNewTutorialTip2.instance!));
        Assert.True(Lit(0));
        Next(w, PracticeBattleNewTutorialTip2.instance!.gameObject);
        Assert.False(Lit(0));
        Assert.True(Lit(1));
        Next(w, PracticeBattleNewTutorialTip3.instance!.gameObject);
        Next(w, PracticeBattleNewTutorialTip4.instance!.gameObject);
        // The second tip lit panel 0 and the third panel 1, but the fifth lights two at once, 3
        // and 4.
        Assert.True(Lit(3) && Lit(4));
        Assert.False(w.Usable(Attack));

        Next(w, PracticeBattleNewTutorialTip5.instance!.gameObject, "LetmefightButton");
        Assert.True(w.Usable(Attack));
        // Despite its name, tip4msgs holds the messages of the fifth tip: pressing
        // LetmefightButton swaps entry 0 for entry 1.
        Assert.False(Tutorial.tip4msgs[0].activeSelf);
        Assert.True(Tutorial.tip4msgs[1].activeSelf);

        w.driver.Click(Defend);
        // A hit with one button locks the other as well, until the world's answer arrives.
        Assert.False(w.Usable(Attack));
        // Single also proves that one click sent exactly one message.
        Assert.Contains("\"defence\":true", Assert.Single(w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FeedPath))));
        w.PumpUntil(() => w.Usable(Attack) && w.Usable(Defend), "the hit's answer gives both buttons back");
        Assert.Equal("NormalShot", w.Text(Tutorial.hud.hits!.yourDamageType!));
    }

    [Fact]
    public void another_fighters_totals_between_a_hit_and_its_answer_move_the_bar_and_leave_both_buttons_locked_until_the_answer()
    {
        using var w = Enter(Fresh());
        ToTheFight(w);

        // The world answers a hit under its lock: held, the answer waits until the totals are shown.
        lock (w.sandbox.State.Sync)
        {
            w.driver.Click(Attack);
            // The record goes straight to the manager's handler instead of over the channel, so
            // showing it needs nothing from the world while the lock is held.
            Tutorial.LoadPraticeBattleData("""{"status":"OK","commonData":{"firstTeamTotDamage":90000,"secTeamTotDamage":10000}}""");
            w.PumpUntil(() => Tutorial.hud!.teams!.slider!.teamADmg, d => d == 90000, "the bar moves to the other fighter's totals");

            // These checks must stay inside the lock. Once it is released the answer may arrive
            // and unlock the buttons, and the test would no longer tell the two causes apart.
            Assert.False(w.Usable(Attack));
            Assert.False(w.Usable(Defend));
        }
        w.PumpUntil(() => w.Usable(Attack) && w.Usable(Defend), "the hit's answer gives both buttons back");
    }

    [Fact]
    public void a_server_error_says_connecting_to_the_battle_and_gives_the_buttons_at_once()
    {
        using var w = Enter(Fresh());

        w.Push("""{"status":"INTERNAL_SERVER_ERROR","message":"x"}""");
        // No tip has been pressed, so it is the error that frees the buttons here and not the
        // fifth tip.
        w.PumpUntil(() => w.Usable(Attack), "the buttons come");

        Assert.True(w.Usable(Defend));
        Assert.Equal("Connecting To The Battle", w.Text(SocketErrorPanelUI.instance!.errorMsg!));
    }

    [Fact]
    public void the_seventh_tip_closes_the_channel_and_a_resume_after_it_opens_a_new_one()
    {
        using var w = Enter(Fresh());
        // Kept from the start, so that its closing can be told from the opening of a later
        // channel.
        var first = w.Connection();
        ToTheFight(w);
        // ToTheFight has already pressed LetmefightButton, so this is the NextButton of the same
        // fifth tip, now on its second message.
        Next(w, PracticeBattleNewTutorialTip5.instance!.gameObject);
        Next(w, PracticeBattleNewTutorialTip6.instance!.gameObject);
        Next(w, PracticeBattleNewTutorialTip7.instance!.gameObject);
        w.PumpUntil(() => !first.IsOpen, "the tutorial channel is closed");
        Assert.True(Open(w, PracticeBattleNewTutorialTip8.instance!));

        w.host.SetApplicationPaused(true);
        w.host.SetApplicationPaused(false);

        // The first channel was seen to close above, so an open one on this path can only be new.
        w.PumpUntil(() => w.sandbox.Feeds.Open(w.FeedPath).Any(s => s.IsOpen), "a new channel");
        Assert.Equal("PractiseBattleTutorial", w.Active);
    }

    /// <summary>
    /// Pairs each way of leaving with the scene expected to be active afterwards. The last two rows
    /// are plain text because no manager method stands behind them. EndRound and the destroyed
    /// wrapper expect the tutorial scene itself, so closing the channel is not tied to arriving
    /// somewhere else.
    /// </summary>
    public static TheoryData<string, string> WaysOut => new()
    {
        { nameof(PractiseBattleTutorialManager.GoToRealGame), "PlayerDashboard" },
        { nameof(PractiseBattleTutorialManager.SkipTutorial), "PlayerDashBoard" },
        { nameof(PractiseBattleTutorialManager.BackToDashboard), "PlayerDashBoard" },
        { nameof(PractiseBattleTutorialManager.FinishTutorial), "PractiseBattle" },
        { nameof(PractiseBattleTutorialManager.Replay), "PractiseBattle" },
        { nameof(PractiseBattleTutorialManager.GoToProductMarket), "ProductMarket" },
        { nameof(PractiseBattleTutorialManager.OnClickTip7), "PractiseBattle" },
        { nameof(PractiseBattleTutorialManager.EndRound), "PractiseBattleTutorial" },
        { "another scene", "Inventory" },
        { "the channel's wrapper goes", "PractiseBattleTutorial" },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void every_way_out_closes_the_tutorial_channel(string way, string scene)
    {
        using var w = Enter(Fresh());
        var connection = w.Connection();

        // A name without an arm of its own falls to the last one, which merely loads the row's
        // scene. A new row for a manager method therefore needs an arm here, or it would pass
        // without calling that method.
        Action leave = way switch
        {
            nameof(PractiseBattleTutorialManager.GoToRealGame) => Tutorial.GoToRealGame,
            nameof(PractiseBattleTutorialManager.SkipTutorial) => Tutorial.SkipTutorial,
            nameof(PractiseBattleTutorialManager.BackToDashboard) => Tutorial.BackToDashboard,
            nameof(PractiseBattleTutorialManager.FinishTutorial) => Tutorial.FinishTutorial,
            nameof(PractiseBattleTutorialManager.Replay) => Tutorial.Replay,
            nameof(PractiseBattleTutorialManager.GoToProductMarket) => Tutorial.GoToProductMarket,
            nameof(PractiseBattleTutorialManager.OnClickTip7) => Tutorial.OnClickTip7,
            nameof(PractiseBattleTutorialManager.EndRound) => Tutorial.EndRound,
            "the channel's wrapper goes" => () => EngineObject.Destroy(Tutorial.socket),
            _ => () => SceneManager.LoadScene(scene),
        };
        leave();
        w.Settle();

        // Both spellings of the dashboard name one scene.
        Assert.Equal(scene, w.Active, ignoreCase: true);
        w.PumpUntil(() => !connection.IsOpen, "the world sees the tutorial channel close");
    }

    [Fact]
    public void the_replay_ends_on_the_menu()
    {
        using var w = Enter(Fresh(), PractiseBattleTutorialManager.ReplayScene);

        // The same call leads to PractiseBattle from the first-time scene; only the scene that was
        // loaded makes the difference.
        Tutorial.OnClickTip7();
        w.Settle();

        Assert.Equal("MenuPage", w.Active);
    }

    [Fact]
    public void a_battle_elsewhere_travels_through_the_travel_tutorial_with_a_real_booking_and_comes_back_to_fight_in_the_battles_state()
    {
        var settings = PracticeSettings.Quiet();
        // Puts the battle in a state other than the player's, which is why the attack button reads
        // "Travel" below.
        settings.Travel = true;
        using var w = Enter(Fresh(settings));
        // Kept before leaving the scene, as the later checks compare the booking and the player's
        // new state with this battle.
        var session = w.Session;
        Assert.Equal("Travel", w.Text(Attack));
        ToTheFight(w);

        w.driver.Click(Attack);
        w.Settle();
        Assert.Equal("TravelTutorial", w.Active);
        var travel = TravelTutorial.instance;
        Assert.Equal(session.State, w.Text(travel.currentStateNameTxt!));
        Assert.Equal("Economy_Ticket", travel.ticketType);
        PastTheTips(w);
        Assert.True(travel.tips[2].activeSelf);

        w.driver.Click(travel.travelButton!);
        w.Settle();
        var booked = Assert.Single(w.sandbox.Requests.To(TravelModule.TravelPath));
        // The comma after the id belongs to the match: without it, an id of 4 would also be found
        // in 42.
        Assert.Contains($"\"countryId\":{session.DefenderCountryId},", booked.BodyText);
        Assert.Contains($"\"ticketType\":\"Economy_Ticket\",\"stateId\":{session.StateId},", booked.BodyText);
        w.Step(3.1);

        w.PumpUntil(() => w.Active == "PractiseBattleTutorial" && PractiseBattleTutorialManager.registered is { } t && w.driver.PanelOpen(t.hud!.fightPanel!), "the tutorial again");
        // Reads the player's record in the sandbox, so the journey is proved there and not just on
        // the screen. The button then reads "Attack" because the player is in the battle's state.
        Assert.Equal(session.StateId, fixture.Read(w.playerId, p => p.StateId));
        Assert.Equal("Attack", w.Text(Attack));
    }

    /// <summary>
    /// Presses through the first two tips, leaving the third, whose travel button is then free to
    /// use. It returns the instance it found because a second visit to the scene must not use the
    /// page from the first.
    /// </summary>
    static TravelTutorial PastTheTips(PracticeWorld w)
    {
        var travel = TravelTutorial.instance;
        w.driver.Click(travel.tips[0].Part("NextButton"));
        w.driver.Click(travel.tips[1].Part("GotitButton"));
        return travel;
    }

    [Fact]
    public void the_travel_tutorial_with_no_ticket_of_the_kind_says_so_books_nothing_and_offers_the_ticket_market_whose_ticket_then_flies()
    {
        var settings = PracticeSettings.Quiet();
        settings.Travel = true;
        using var w = Enter(Fresh(settings));
        // Emptied before Attack opens the travel tutorial, so that the page meets a count of zero.
        fixture.Change(w.playerId, p => p.Tickets["Economy_Ticket"] = 0);
        ToTheFight(w);
        w.driver.Click(Attack);
        w.Settle();
        var travel = PastTheTips(w);

        w.driver.Click(travel.travelButton!);
        w.Settle();

        Assert.Equal("You Dont Have a Ticket", w.Text(travel.ErrorMessageForErrorPanelThisClass!));
        // The refusal comes before any booking is sent, which also keeps the count of one at the
        // end meaningful.
        Assert.Empty(w.sandbox.Requests.To(TravelModule.TravelPath));
        Assert.Equal("TravelTutorial", w.Active);

        w.driver.Click(travel.OnScreen("BuyTicketButton"));
        w.Settle();
        Assert.Equal("BookAFlight", w.Active);
        // Rows are matched by the name on screen, "Economy Ticket" with a space, while the
        // player's tickets are keyed "Economy_Ticket".
        var row = HeadlessDriver.Rows(TicketScreen.Rows).Select(r => r.GetComponent<TicketMarketRowPrefabScript>()!)
            .First(r => r.namePopUpText!.text == "Economy Ticket");
        w.driver.Type(row.quantityField!, "1");
        w.driver.Click(row.buyButton!);
        w.Settle();
        w.driver.Key(Key.Escape);
        w.Settle();

        Assert.Equal("TravelTutorial", w.Active);
        travel = PastTheTips(w);
        // The count was set to 0 and one ticket was bought, so 1 shows that the page read the
        // stock after the purchase.
        Assert.Equal("1", w.Text(travel.numberOfTicketInPlayerInventory!));
        w.driver.Click(travel.travelButton!);
        w.Settle();
        Assert.Single(w.sandbox.Requests.To(TravelModule.TravelPath));
    }

    [Fact]
    public void the_music_rests_while_the_tutorial_runs_and_plays_again_after_it()
    {
        using var w = Fresh();
        var sound = (HeadlessSound)w.services.Sound;
        var music = new GameObject("AudioController").AddComponent<AudioController>();
        // The dashboard must be heard playing this theme first; otherwise the silence in the
        // tutorial would prove nothing.
        music.music = "sounds/Theme";
        w.driver.LoadScene("PlayerDashBoard");
        w.Settle();
        Assert.Equal("sounds/Theme", sound.Music);

        Enter(w);
        Assert.Null(sound.Music);

        Tutorial.SkipTutorial();
        w.Settle();
        Assert.Equal("sounds/Theme", sound.Music);
    }
}
