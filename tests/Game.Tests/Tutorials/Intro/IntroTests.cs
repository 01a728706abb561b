/*
 * Drives the two intro scenes, the story scene and the intro video on a scripted world whose clock
 * moves when a test steps it. A test builds an AccountWorld, loads a scene, advances time or
 * clicks, and then reads the shown text, the active scene, the stored settings and the recorded
 * requests. AtLastTap brings Intro2 to the point where the next tap sends the account check, so
 * the tests of that reply differ mainly in the JSON they script. The static lookups search the
 * live scene on each read, so a scene must be loaded before they are used.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Tests.Startup.Registration;
using Game.Tests.Support;
using Game.Tutorials;
using static Game.Tests.Startup.Registration.AccountScreens;

namespace Game.Tests.Tutorials.Intro;

public class IntroTests
{
    /// <summary>
    /// Searched anew on each read, so the same expression gives Intro1's text at first and Intro2's
    /// text after the scene change. With no manager in the scene it throws.
    /// </summary>
    static Text Message => EngineObject.FindObjectOfType<Intro1Manager>()!.msgText!;
    const string ValidatePath = "mmorpg/common/validate/google-token";

    static Intro1Manager Intro(AccountWorld w) => w.Controller<Intro1Manager>();

    /// <summary>Runs the clock until the typed message is whole.</summary>
    static void TypeOut(AccountWorld w) => w.driver.Step(4);

    [Fact]
    public async Task the_next_button_is_hidden_from_the_first_character_to_the_last_and_the_second_tap_loads_Intro2_without_a_request()
    {
        await using var w = AccountWorld.Scripted();
        w.Load("Intro1");
        var intro = Intro(w);
        // The first character is there straight after loading, before the clock has moved.
        Assert.Equal("I", w.driver.Text(Message));
        Assert.False(w.Shown(IntroNext));

        w.driver.Step(1);
        Assert.False(w.Shown(IntroNext));
        // At 0.04 s a character, one second adds about 25 to the first one. The bounds 11 to 46
        // leave room for that and still prove the message is neither stuck nor whole.
        Assert.True(w.driver.Text(Message).Length is > 10 and < 47);
        TypeOut(w);
        Assert.Equal(intro.message1Array[0], w.driver.Text(Message));
        Assert.True(w.Shown(IntroNext));

        w.driver.Click(IntroNext);
        Assert.False(w.Shown(IntroNext));
        TypeOut(w);
        Assert.Equal(intro.message1Array[1], w.driver.Text(Message));
        // The counter has moved past both messages, so the next tap has nothing left to type and
        // changes the scene.
        Assert.Equal(2, intro.arrayCounter);

        w.driver.Click(IntroNext);
        // The load is not complete on the tap itself. These frames let Intro2 start and put up its
        // first character.
        w.driver.Frames(2);
        Assert.Equal("Intro2", w.Active);
        // The same manager class runs both scenes, and this flag tells the second from the first.
        Assert.True(Intro(w).secondIntro);
        Assert.Equal("H", w.driver.Text(Message));
        Assert.Empty(w.server!.Requests);
    }

    [Fact]
    public async Task a_long_frame_shows_several_characters_at_once_and_the_typing_keeps_its_average_speed()
    {
        await using var w = AccountWorld.Scripted();
        w.Load("Intro1");
        // One Tick is one frame. Typing that added at most one character a frame would show two
        // here instead of six.
        w.host.Tick(0.2f);
        // The first character came at once; 0.2 s more brings five.
        Assert.Equal(6, w.driver.Text(Message).Length);
        Assert.Equal(SoundClips(w), ["sounds/TypeWriter"]);
    }

    /// <summary>
    /// Repeats are dropped because the number of typing sounds depends on the frames. The test pins
    /// which clip is used, not how often.
    /// </summary>
    static List<string> SoundClips(AccountWorld w) => ((HeadlessSound)w.services.Sound).Clips.Distinct().ToList();

    /// <summary>
    /// Loads Intro2 directly and types both messages out, leaving the Next button ready to send the
    /// check. The caller owns the returned world and must dispose it. The email and name are set
    /// before the scene loads, and the email later appears in the request body.
    /// </summary>
    static async Task<AccountWorld> AtLastTap(string reply, int status = 200)
    {
        var w = AccountWorld.Scripted(s => s.Script(ValidatePath, ScriptedReply.Json(status, reply)));
        PlayerStaticUtilitty.Instance.email = AccountWorld.Account.Email;
        PlayerStaticUtilitty.Instance.fullName = AccountWorld.Account.DisplayName;
        w.Load("Intro2");
        TypeOut(w);
        w.driver.Click(IntroNext);
        TypeOut(w);
        // Already complete, so nothing is suspended here; it gives the async method something to
        // await.
        await Task.CompletedTask;
        return w;
    }

    [Fact]
    public async Task an_account_the_world_does_not_know_goes_to_the_country_choice_and_nothing_is_stored()
    {
        await using var w = await AtLastTap("""{"playerId":0,"token":null,"alreadyRegistered":false}""");
        w.driver.Click(IntroNext);
        w.PumpUntil(() => w.Active == "SelectCountryForRegisterGoogle");

        var sent = Assert.Single(w.Sent(ValidatePath));
        // The player has no token yet, so the check must go out without this header.
        Assert.Null(sent.Header("AUTHORIZATION"));
        Assert.Contains("\"email\":\"new.citizen@sandbox.local\"", sent.BodyText);
        Assert.Contains("\"fromSwagger\":false", sent.BodyText);
        Assert.Equal(0, PlayerSession.Instance.playerId);
        Assert.Null(PlayerSession.Instance.token);
        // HasKey is asked rather than the value, because a stored 0 would look the same as nothing
        // stored.
        Assert.False(w.services.Settings.HasKey("playerId"));
        Assert.False(w.services.ProtectedSettings.HasKey("Sandboxtoken"));
    }

    [Fact]
    public async Task a_known_account_is_logged_in_on_the_world_and_opens_the_dashboard()
    {
        await using var w = await AtLastTap("""{"playerId":1001,"token":"tok-known-1001","alreadyRegistered":true}""");
        w.driver.Click(IntroNext);
        w.PumpUntil(() => w.Active == "PlayerDashBoard");

        // The last loaded name is compared without regard to letter case, whereas Active above
        // must match PlayerDashBoard exactly.
        Assert.Equal("PlayerDashboard", w.loaded[^1], StringComparer.OrdinalIgnoreCase);
        Assert.Equal(1001, PlayerSession.Instance.playerId);
        Assert.Equal("tok-known-1001", PlayerSession.Instance.token);
        Assert.Equal(1001, w.services.Settings.GetInt("playerId"));
        Assert.Equal("tok-known-1001", w.services.ProtectedSettings.GetString("Sandboxtoken"));
        Assert.Equal(AccountWorld.Account.Email, w.services.Settings.GetString("Sandboxemail"));
        // The token belongs in the protected settings alone. The same key must be absent from the
        // plain ones, and the token must not turn up in the log.
        Assert.False(w.services.Settings.HasKey("Sandboxtoken"));
        Assert.False(w.Logged("tok-known-1001"));
    }

    [Fact]
    public async Task a_201_reply_does_nothing_and_a_second_tap_repeats_the_check()
    {
        // The body is that of a successful login, so an unchanged scene and a playerId of 0 show
        // that the status decides, not the content.
        await using var w = await AtLastTap("""{"playerId":1001,"token":"t-201","alreadyRegistered":true}""", status: 201);
        w.driver.Click(IntroNext);
        // The request count can be reached while the reply is still being handled, so the closed
        // overlay is awaited too.
        w.PumpUntil(() => w.Sent(ValidatePath).Count == 1 && !w.OverlayOpen);
        w.Settle();
        Assert.Equal("Intro2", w.Active);
        Assert.True(w.Shown(IntroNext));
        Assert.Equal(0, PlayerSession.Instance.playerId);

        w.driver.Click(IntroNext);
        w.PumpUntil(() => w.Sent(ValidatePath).Count == 2 && !w.OverlayOpen);
        Assert.Equal("Intro2", w.Active);
    }

    // The story.

    static StorySliderManager Story => EngineObject.FindObjectOfType<StorySliderManager>()!;
    static Text StoryText => Story.msgText!;
    static GameObject StoryNext => Story.nextBtn!;
    static GameObject Skip => Story.OnScreen("SkipButton");
    static GameObject Figure => Story.presidentMan!;

    [Fact]
    public async Task with_no_taps_the_story_types_eight_messages_each_one_second_after_the_last_was_whole_then_opens_the_dashboard_tutorial()
    {
        await using var w = AccountWorld.Scripted();
        w.Load("Story");
        var story = w.Controller<StorySliderManager>();
        var frame = 1f / 60f;
        // For each message, started holds the time its first character was seen and whole the time
        // its full text was seen. A 0 in whole means not seen yet.
        var whole = new double[8];
        var started = new double[8];
        var clock = 0.0;
        started[0] = 0;
        var current = 0;
        Assert.Equal("W", w.driver.Text(StoryText));
        // The limit of 200 seconds ends the loop if the story gets stuck, and the scene check
        // below then fails.
        while (w.Active == "Story" && clock < 200)
        {
            w.host.Tick(frame);
            clock += frame;
            // The story's objects go with the scene, so the text must not be read after the
            // change. The clock already includes this frame, which the last wait below relies on.
            if (w.Active != "Story") break;
            var text = w.driver.Text(StoryText);
            // A whole message stays up for a second, so the test for 0 keeps the first frame that
            // showed it.
            if (current < 8 && whole[current] == 0 && text == story.messageArray[current]) whole[current] = clock;
            // The next message is recognised by its first letter standing alone, and only after
            // the current one was whole. This needs a frame in which exactly one character is
            // shown.
            if (current < 7 && text.Length == 1 && text[0] == story.messageArray[current + 1][0] && whole[current] > 0)
            {
                current++;
                started[current] = clock;
            }
            Assert.False(w.Shown(StoryNext));
        }
        Assert.Equal("PlayerDashboardNewTutorial", w.Active);
        Assert.Equal(7, current);
        for (var i = 0; i < 8; i++)
        {
            // The first character costs no time, so a message of 101 characters takes 100 typing
            // intervals.
            var typing = (story.messageArray[i].Length - 1) * StorySliderManager.TypingSpeed;
            // Each character may land up to one frame late. For 60 characters the upper bound
            // therefore grows by 60/60, one second.
            Assert.InRange(whole[i] - started[i], typing - 0.05, typing + 0.05 + story.messageArray[i].Length * frame);
            if (i < 7) Assert.InRange(started[i + 1] - whole[i], 1 - 0.02, 1 + 2 * frame);
        }
        Assert.InRange(clock - whole[7], 1 - 0.02, 1 + 2 * frame);
        var voices = ((HeadlessSound)w.services.Sound).Clips;
        // Compared without dropping repeats, so the clips must play once each and in order, from
        // sounds/Story1 to sounds/Story8.
        Assert.Equal(Enumerable.Range(1, 8).Select(i => "sounds/Story" + i), voices);
    }

    [Fact]
    public async Task skip_during_the_first_message_opens_the_dashboard_tutorial_at_once()
    {
        await using var w = AccountWorld.Scripted();
        w.Load("Story");
        w.driver.Step(0.5);
        w.driver.Click(Skip);
        w.driver.Frames(1);
        Assert.Equal("PlayerDashboardNewTutorial", w.Active);
    }

    [Fact]
    public async Task the_figure_ends_at_x_minus_600_and_z_0_with_its_height_unchanged_after_one_second()
    {
        await using var w = AccountWorld.Scripted();
        w.Load("Story");
        var figure = Figure.rectTransform;
        var start = figure.localPosition;
        w.driver.Step(0.5);
        Assert.True(figure.localPosition.x < -300, "most of the way there well before 1 s");
        w.driver.Step(0.6);
        // Exact equality holds only if the movement is set onto its target at the end and does not
        // merely come close. The clock is at 1.1 s by now.
        Assert.Equal(-600f, figure.localPosition.x);
        Assert.Equal(0f, figure.localPosition.z);
        Assert.Equal(start.y, figure.localPosition.y);
    }

    [Fact]
    public async Task with_fewer_voice_clips_than_messages_the_story_stops_at_the_first_message_without_one_and_skip_still_works()
    {
        await using var w = AccountWorld.Scripted();
        w.Load("Story");
        var story = w.Controller<StorySliderManager>();
        // Leaves the clips at indexes 0 to 2. The fourth message finds none, so the third stays on
        // screen, fully typed.
        story.msgAudioClips.RemoveRange(3, 5);
        w.driver.Step(60);
        Assert.Equal("Story", w.Active);
        Assert.Equal(story.messageArray[2], w.driver.Text(StoryText));
        w.driver.Click(Skip);
        w.driver.Frames(1);
        Assert.Equal("PlayerDashboardNewTutorial", w.Active);
    }

    [Fact]
    public async Task the_intro_video_plays_its_clip_and_opens_the_country_choice_13_seconds_after_the_scene_starts()
    {
        await using var w = AccountWorld.Scripted(s => s.Script("mmorpg/common/countries/all", ScriptedReply.Json(200, "[]")));
        w.Load("IntroVideo");
        var video = (HeadlessVideoPlayer)w.services.VideoPlayer;
        Assert.Equal(["videos/Intro"], video.Played);
        // 12.9 s and then 13.1 s enclose the change at 13 s without depending on the exact frame.
        w.driver.Step(12.9);
        Assert.Equal("IntroVideo", w.Active);
        w.driver.Step(0.2);
        Assert.Equal("SelectCountryForRegisterGoogle", w.Active);
        Assert.False(video.IsPlaying);
    }
}
