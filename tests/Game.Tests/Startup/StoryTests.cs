/*
 * Checks the story panel: which picture it picks, how it types its text and where its continue
 * button leads. Tests of the panel alone build a StoryWorld on an address they expect no reply
 * from and fill PlayerSession before OpenUI, which types the session's text. The announcement
 * tests prepare the sandbox with Fresh before building the world, then let CheckStory fetch and
 * route the reply. The download test uses a scripted server instead, to control which picture
 * exists.
 */
using Game.Core;
using Game.Startup;
using Game.Tests.Support;

namespace Game.Tests.Startup;

public sealed class StoryTests(StorySandbox sandbox) : IClassFixture<StorySandbox>
{
    /// <summary>
    /// For tests that set the session by hand and use no server reply.
    /// </summary>
    const string Nowhere = "http://127.0.0.1:9/";

    /// <summary>
    /// Has to run before OpenUI, which starts typing the session's text as it opens.
    /// </summary>
    static void Tell(string text) => PlayerSession.Instance.imageText = text;

    /// <summary>
    /// Gives the path of the built-in picture, or null when there is no sprite.
    /// </summary>
    string? Picture(StoryWorld w) => w.story.pp!.sprite?.path;

    /// <summary>
    /// The order of the keywords decides, not their place in the address:
    /// earthSaved-after-destroyed gives destroyed, and beforeDoomsDay/survivalDay gives
    /// survivalDay. Matching is case-sensitive, so EarthSaved falls back to the announcement
    /// picture, as an empty or unknown address does.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/featured/survivalDay.png", "images/story/survivalDay")]
    [InlineData("https://cdn.example/featured/destroyed.png", "images/story/destroyed")]
    [InlineData("https://cdn.example/featured/earthSaved.png", "images/story/earthSaved")]
    [InlineData("https://cdn.example/featured/beforeDoomsDay.png", "images/story/beforeDoomsDay")]
    [InlineData("https://cdn.example/earthSaved-after-destroyed.png", "images/story/destroyed")]
    [InlineData("https://cdn.example/beforeDoomsDay/survivalDay.png", "images/story/survivalDay")]
    [InlineData("https://cdn.example/featured/EarthSaved.png", "images/story/announcement")]
    [InlineData("https://cdn.example/featured/new-season.png", "images/story/announcement")]
    [InlineData("", "images/story/announcement")]
    public void the_story_picture_is_the_first_keyword_the_address_contains_else_the_scenes(string address, string picture)
    {
        using var w = new StoryWorld(Nowhere);
        w.story.SetBg(address);
        Assert.Equal(picture, Picture(w));
    }

    [Fact]
    public void the_story_types_letter_by_letter_and_is_complete_after_n_minus_1_steps()
    {
        using var w = new StoryWorld(Nowhere);
        Tell("Earth");
        w.story.OpenUI();

        Assert.True(w.Open(StoryWorld.Story));
        // The first letter shows on opening, without a wait, which is why five letters need only
        // four steps.
        Assert.Equal("E", w.story.msgText!.text);
        Assert.False(StoryWorld.Story.nextBtn!.activeSelf);
        Assert.True(w.story.typeWriterSound!.isPlaying);
        Assert.Equal(["sounds/TypeWriter"], w.Sound.Clips.Distinct());

        var seen = new List<string> { w.story.msgText.text };
        var frames = 0;
        // The limit of 60 frames ends the loop if the typing sound never stops, so the test fails
        // rather than hangs.
        while (w.story.typeWriterSound.isPlaying && frames < 60)
        {
            w.driver.Frames(1);
            frames++;
            // Keeps a text only when it changed, so the list holds the typing steps and not one
            // entry per frame.
            if (seen[^1] != w.story.msgText.text) seen.Add(w.story.msgText.text);
        }

        Assert.Equal(["E", "Ea", "Ear", "Eart", "Earth"], seen);
        // Four waits of 0.05 s at 60 frames a second: complete on the twelfth frame, give or take one.
        Assert.InRange(frames, 12, 13);
        Assert.True(StoryWorld.Story.nextBtn!.activeSelf);
        Assert.Equal("Earth", w.story.msgText.text);
        Assert.Null(w.story.uiText);
    }

    [Fact]
    public void a_text_of_one_character_is_complete_at_once()
    {
        using var w = new StoryWorld(Nowhere);
        Tell("!");
        w.story.OpenUI();

        Assert.Equal("!", w.story.msgText!.text);
        Assert.False(w.story.typeWriterSound!.isPlaying);
        Assert.True(StoryWorld.Story.nextBtn!.activeSelf);
    }

    /// <summary>
    /// Null and empty text must behave alike: the panel opens with an empty text and can be
    /// continued.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void a_story_with_empty_text_stops_the_typing_sound_and_shows_the_next_button(string? text)
    {
        using var w = new StoryWorld(Nowhere);
        PlayerSession.Instance.imageText = text;
        w.story.OpenUI();

        Assert.True(w.Open(StoryWorld.Story));
        Assert.Equal("", w.story.msgText!.text);
        Assert.False(w.story.typeWriterSound!.isPlaying);
        w.driver.Click(StoryWorld.Continue);
    }

    [Theory]
    [InlineData(true, false, "PlayerDashBoard")]
    [InlineData(true, true, "ServerHeros")]
    [InlineData(false, false, "Intro1")]
    [InlineData(false, true, "ServerHeros")]
    public void the_continue_button_leads_by_the_players_kind_and_the_ended_world(bool registered, bool ended, string scene)
    {
        using var w = new StoryWorld(Nowhere);
        // Gives the ended rows a heroes scene to arrive at.
        w.host.Scenes.Register("ServerHeros", () => new ServerHerosScene());
        if (registered) w.story.SetOnClickActionForRegisteredPlayer();
        else w.story.SetOnClickActionForNewPlayer();
        // Set after the click action was chosen, so the ended rows show that the flag is read
        // later and overrides the player's kind.
        PlayerSession.Instance.gameEnded = ended;
        Tell("Go");
        w.story.OpenUI();
        // Two letters need one wait of 0.05 s, so 0.1 s completes the text and the button can be
        // clicked.
        w.driver.Step(0.1);

        w.driver.Click(StoryWorld.Continue);
        Assert.Equal(scene, w.Active);
    }

    [Fact]
    public void the_sandboxs_announcement_is_picked_by_its_keyword_typed_whole_and_continued_to_the_dashboard()
    {
        var world = sandbox.Fresh(s => s.Announcement = true);
        // Read from the server's state, so the test does not depend on the wording of the sample
        // text.
        var text = world.State.Read<Sandbox.Story.StoryState, string>(s => s.ImageText);
        using var w = new StoryWorld(world.BaseUrl);

        // The stored address may begin with a base address placeholder; the reply must carry this
        // world's real address in its place.
        w.CheckStory(reply => Assert.StartsWith(world.BaseUrl, reply.featuredImageUrl, StringComparison.Ordinal));

        Assert.Equal("images/story/earthSaved", Picture(w));
        Assert.True(w.Open(StoryWorld.Story));
        Assert.Equal(text[..1], w.story.msgText!.text);
        // One wait of 0.05 s for each letter after the first, with 0.1 s to spare.
        w.driver.Step((text.Length - 1) * 0.05 + 0.1);
        Assert.Equal(text, w.story.msgText.text);
        // Single also demands that the check was asked exactly once; it goes out without a token.
        Assert.Null(world.Requests.To(Sandbox.Startup.StartupModule.BeforeDashboardPath).Single().Header("AUTHORIZATION"));

        w.driver.Click(StoryWorld.Continue);
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    [Fact]
    public void an_ended_worlds_announcement_continues_to_the_heroes()
    {
        var world = sandbox.Fresh(s =>
        {
            s.Announcement = true;
            s.GameEnded = true;
            // Holds two keywords, so the picture also shows that destroyed wins over earthSaved in
            // an address that came from the server.
            s.FeaturedImageUrl = "{baseUrl}images/featured/destroyed-and-earthSaved.png";
        });
        using var w = new StoryWorld(world.BaseUrl);

        w.CheckStory();
        Assert.Equal("images/story/destroyed", Picture(w));
        // At 0.05 s a letter, 30 s is enough for a text of about 600 letters.
        w.driver.Step(30);
        w.driver.Click(StoryWorld.Continue);
        Assert.Equal("ServerHeros", w.Active);
    }

    [Fact]
    public async Task the_featured_image_download_shows_the_whole_picture_and_a_failed_one_leaves_the_picture()
    {
        await using var server = new ScriptedServer();
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 2, 128, 0, 0, 1, 104, 8, 6, 0, 0, 0];
        server.Script("/featured/earthSaved.png", ScriptedReply.Bytes(200, png, "image/png"));
        using var w = new StoryWorld(server.BaseUrl);

        // This path is not scripted, so the download fails and the picture from the scene must
        // stay.
        PlayerSession.Instance.featuredImageUrl = server.BaseUrl + "featured/missing.png";
        w.story.SetBg();
        w.PumpUntil(() => server.Requests.Count == 1);
        // The request count rises before the reply is dealt with; the extra frames give a wrong
        // picture time to appear.
        w.host.Frames(5);
        Assert.Equal("images/story/announcement", Picture(w));

        PlayerSession.Instance.featuredImageUrl = server.BaseUrl + "featured/earthSaved.png";
        w.story.SetBg();
        // Only a downloaded sprite is expected to carry bytes, which tells it from the built-in
        // picture shown until then.
        w.PumpUntil(() => w.story.pp!.sprite?.bytes is not null);
        var sprite = w.story.pp!.sprite!;
        Assert.Equal((640, 360), (sprite.width, sprite.height));
        Assert.Equal(100, sprite.pixelsPerUnit);
        Assert.Equal(Engine.UI.Vector2.zero, sprite.pivot);
    }
}
