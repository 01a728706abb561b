/*
 * Plays the careers scene without a window against a scripted HTTP server and checks what it shows
 * and what it sends. A test scripts the server's view of the player, calls Open to load the scene,
 * then taps rows and reads texts through CareerScreen. Time moves on through w.Step, which drives
 * the countdown, the message that hides itself and the delayed reload. xUnit makes a new instance
 * for each test, so server and world are not shared between tests.
 */
using System.Text.Json;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using static Game.Tests.Economy.Careers.CareerScreen;

namespace Game.Tests.Economy.Careers;

public sealed class CareerTests : IAsyncLifetime
{
    /// <summary>
    /// Sent as systemDate, and the countdown is measured from it, so the expected texts do not
    /// depend on the machine's clock.
    /// </summary>
    const string Now = "2024-05-01 10:00:00";
    const string ViewPath = "/mmorpg/career/player-careers/init/";
    const string SavePath = "/mmorpg/career/player-careers/save";

    readonly ScriptedServer server = new();
    /// <summary>
    /// Assigned in InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    EconomyWorld w = null!;

    public Task InitializeAsync()
    {
        w = new EconomyWorld(server.BaseUrl);
        EconomyWorld.ScriptHeader(server);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The world goes first, so the client has stopped before the server it talks to is closed.
        w.Dispose();
        await server.DisposeAsync();
    }


    /// <summary>
    /// Open waits for exactly three rows, so adding or removing a career here means changing that
    /// count. Farmer is the entry that has no picture.
    /// </summary>
    static readonly object[] Offered =
    [
        new { id = 1, name = "Business", description = new[] { "Business man boost", "Lower taxes" } },
        new { id = 2, name = "Politician", description = new[] { "Stand for president" } },
        new { id = 9, name = "Farmer", description = new[] { "Grows food" } },
    ];

    /// <summary>
    /// Builds the reply for ViewPath. A null mine gives a null myCareer, a player without a career;
    /// end defaults to Now, which is a lock that has already run out.
    /// </summary>
    static string View(string? mine = null, string end = Now) => JsonSerializer.Serialize(new Dictionary<string, object?>
    {
        ["myCareer"] = mine is null ? null : new { id = 1, name = mine, description = new[] { "Business man boost", "Lower taxes" } },
        ["allCareer"] = Offered,
        ["careerEndingDate"] = end,
        ["systemDate"] = Now,
    });

    /// <summary>
    /// Scripts the first view for one request only, so that a later request gets the second view
    /// when one is given. It returns once the three offered careers are listed and the world has
    /// settled.
    /// </summary>
    void Open(string view, string? then = null)
    {
        server.Script(ViewPath, ScriptedReply.Json(200, view), times: 1);
        if (then is not null) server.Script(ViewPath, ScriptedReply.Json(200, then));
        w.Load("ChooseCareer");
        w.PumpUntil(() => HeadlessDriver.Rows(Rows).Count == 3);
        w.Settle();
    }

    void Tap(GameObject row) => w.driver.Click(row);

    /// <summary>
    /// Keeps only the text rows, in the order they are shown. A card without a lock therefore
    /// yields just its description lines, and one with a lock adds two more.
    /// </summary>
    static IReadOnlyList<string> Lines(GameObject parent) =>
        HeadlessDriver.Rows(parent).Where(r => r.name is "DescriptionLine" or "TimerRow" or "CareerCountdown")
            .Select(r => r.GetComponent<Text>()!.text).ToList();

    [Fact]
    public void a_player_without_a_career_sees_the_message_and_the_whole_list_and_a_tap_asks_at_once()
    {
        Open(View());
        Assert.True(w.Shown(NoCareer));
        Assert.Null(Card);
        var rows = HeadlessDriver.Rows(Rows);
        Assert.Equal(["Business", "Politician", "Farmer"], rows.Select(r => r.Find("Words/CareerName")!.GetComponent<Text>()!.text));
        Assert.Equal(["Business man boost", "Lower taxes"], Lines(rows[0].Find("Words")!));

        Tap(rows[1]);
        Assert.True(w.Shown(Confirm));
        Assert.Equal("If you choose a career, you shall get respective career bonuses, but you will not be able to change your career for 7 days.  Do you agree?", w.Text(Screen.areYouSureMessage!));
    }

    [Fact]
    public void the_career_lock_counts_down_in_days_and_refuses_a_second_choice()
    {
        // The lock ends 51 hours after Now, which the card splits into 2 days and 03:00:00.
        Open(View(mine: "Business", end: "2024-05-03 13:00:00"));
        Assert.False(w.Shown(NoCareer));
        Assert.Equal("Your current career is Business", w.Text(Card!.title!));
        Assert.Equal(["Business man boost", "Lower taxes", "You can change your career after", "2 days 03:00:00"], Lines(CardText));

        // Just over one second, so the countdown drops by one step and not two.
        w.Step(1.05);
        Assert.Equal("2 days 02:59:59", w.Text(CardText.Part("CareerCountdown")));

        Tap(HeadlessDriver.Rows(Rows)[1]);
        Assert.False(w.Shown(Confirm));
        Assert.True(w.Shown(Message));
        Assert.Equal("You cannot choose another career until the timer for career change runs out.", w.Text(Message));
        w.Step(2.4);
        Assert.False(w.Shown(Message));
    }

    [Fact]
    public void the_lock_reaching_zero_fetches_the_view_again_and_a_choice_is_allowed()
    {
        Open(View(mine: "Business", end: "2024-05-01 10:00:02"), then: View(mine: "Business", end: Now));
        Assert.Equal("00:00:02", w.Text(CardText.Part("CareerCountdown")));
        w.Step(2.1);
        // Both conditions matter: three rows were already there before the second request, and the
        // request is counted before its reply has been turned into rows.
        w.PumpUntil(() => server.RequestsTo(ViewPath) == 2 && HeadlessDriver.Rows(Rows).Count == 3);
        w.Settle();
        Assert.Equal(["Business man boost", "Lower taxes"], Lines(CardText));

        Tap(HeadlessDriver.Rows(Rows)[0]);
        Assert.True(w.Shown(Confirm));
    }

    [Fact]
    public void a_lock_that_is_not_after_the_server_time_adds_no_countdown_rows()
    {
        Open(View(mine: "Business", end: Now));
        Assert.Equal(["Business man boost", "Lower taxes"], Lines(CardText));
        Tap(HeadlessDriver.Rows(Rows)[2]);
        Assert.True(w.Shown(Confirm));
    }

    [Fact]
    public void known_careers_show_the_picture_for_the_players_gender_and_others_none()
    {
        // Set before Open, so the gender is in place when the cards and their pictures are built.
        PlayerStaticUtilitty.Instance.gender = "Male";
        Open(View(mine: "Business"));
        Assert.Equal("CareerPics/Men Business", Card!.Part("Picture").GetComponent<Image>()!.sprite?.path);
        var rows = HeadlessDriver.Rows(Rows);
        Assert.Equal("CareerPics/Men Politician", rows[1].Find("Picture")!.GetComponent<Image>()!.sprite?.path);
        Assert.Null(rows[2].Find("Picture")!.GetComponent<Image>()!.sprite);
    }

    /// <summary>
    /// Only the exact text "Male" gives a Men picture: null and the lower-case "male" both give
    /// Women. A career without a picture gives null whatever the gender.
    /// </summary>
    [Theory]
    [InlineData("Army", "Male", "CareerPics/Men Soldier")]
    [InlineData("Army", "Female", "CareerPics/Women Soldier")]
    [InlineData("High Skilled Worker", null, "CareerPics/Women Worker")]
    [InlineData("Politician", "male", "CareerPics/Women Politician")]
    [InlineData("Farmer", "Male", null)]
    public void the_career_picture_is_chosen_by_name_and_gender(string name, string? gender, string? picture)
        => Assert.Equal(picture, CareerInitial.PictureFor(name, gender));

    [Fact]
    public void an_agreed_choice_is_sent_and_the_scene_loads_again_three_seconds_after_the_message()
    {
        server.Script(SavePath, ScriptedReply.Json(200, """{"id":2,"careerId":2,"playerId":1001}"""));
        Open(View());
        Tap(HeadlessDriver.Rows(Rows)[1]);
        w.driver.Click(Agree);
        Assert.False(w.Shown(Confirm));
        w.PumpUntil(() => w.Shown(Message));

        var sent = server.Requests.Single(r => r.Path == SavePath);
        Assert.Equal("POST", sent.Method);
        // The careerId of 2 comes from the tapped second row, Politician; the id of a new choice
        // is sent as 0.
        Assert.Equal("""{"id":0,"careerId":2,"playerId":1001}""", sent.BodyText);
        Assert.Equal(EconomyWorld.Token, sent.Header("AUTHORIZATION"));
        Assert.Equal("You have succesfully chosen a Politician career", w.Text(Message));

        // Forgets the loads recorded so far, so the list can only hold a load made during the next
        // 3.1 seconds.
        w.loaded.Clear();
        w.Step(3.1);
        Assert.Equal(["ChooseCareer"], w.loaded);
    }

    [Fact]
    public void a_refused_choice_shows_the_servers_message_and_changes_nothing()
    {
        server.Script(SavePath, ScriptedReply.Json(400, """{"status":"400","message":"You cannot change your career yet"}"""));
        Open(View());
        Tap(HeadlessDriver.Rows(Rows)[0]);
        w.driver.Click(Agree);
        // The refusal arrives in the general error panel, so the scene's own message panel must
        // stay hidden and the player must still have no career.
        w.PumpUntil(() => w.Shown(EconomyWorld.ErrorPanel));
        Assert.Equal("You cannot change your career yet", w.Text(EconomyWorld.ErrorText));
        Assert.False(w.Shown(Message));
        Assert.True(w.Shown(NoCareer));
    }
}
