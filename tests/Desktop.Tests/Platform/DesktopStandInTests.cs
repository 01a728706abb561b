/*
 * Exercises the desktop versions of sign-in, push tokens, analytics, ads, video, web view, gallery
 * and sharing with no window. A test builds a service on the shared queue and overlay layer, moves
 * time and input on with Step, and runs queued callbacks with Drain. An assertion placed between
 * the two therefore checks what has happened on screen but has not yet been reported. Many
 * callbacks write to _seen in the order they run, so comparing the whole list checks order and
 * count at once. xUnit makes a new instance for each test, so no queue, layer, folder or list
 * carries over.
 */
using System.Text;
using System.Text.Json;
using Desktop.Overlays;
using Desktop.Platform;
using Desktop.Rendering;
using Desktop.Window;
using Engine.Input;
using Engine.Platform;
using Vec = System.Numerics.Vector2;

namespace Desktop.Tests.Platform;

/// <summary>The desktop stand-ins of the phone's services, driven without a window: overlays are stepped by hand.</summary>
public sealed class DesktopStandInTests : IDisposable
{
    readonly MainThreadQueue _main = new();
    readonly OverlayLayer _overlays = new();
    readonly string _dir = Directory.CreateTempSubdirectory("desktop-standins-").FullName;
    readonly List<string> _seen = new();

    /// <summary>
    /// xUnit calls this after each test, so whatever the services wrote to the folder goes with it.
    /// A file still open here could make the delete fail on Windows, which is why the analytics
    /// test closes its log first.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Rethrows what a queued callback threw, so that a failure inside a callback fails the test
    /// instead of passing unseen.
    /// </summary>
    void Drain() => _main.Drain(e => throw e);

    /// <summary>
    /// Without input of its own a step puts the pointer at (-1, -1), off the canvas, so that only
    /// time passes and nothing is hovered or pressed. A test that needs to read PointerConsumed
    /// afterwards passes its own FrameInput and keeps the reference.
    /// </summary>
    void Step(float seconds, FrameInput? input = null) => _overlays.Update(seconds, input ?? new FrameInput { Pointer = new Vec(-1, -1) });

    [Fact]
    public void Sign_in_gives_the_command_line_account_with_an_id_token_made_for_it_on_the_main_thread()
    {
        var signIn = new DesktopSignIn(_main, "ann@example.test", "Ann Lee");
        SignInResult? result = null;
        signIn.SignIn(requestIdToken: true, r => result = r);
        // The result must still be missing here: it is handed over through the queue, not from
        // inside the SignIn call.
        Assert.Null(result);
        Drain();

        Assert.True(result!.Success);
        Assert.Equal("ann@example.test", result.Account!.Email);
        Assert.Equal("Ann Lee", result.Account.DisplayName);
        // A JSON Web Token is three base64url parts joined by dots, and the middle one holds the
        // claims.
        var parts = result.Account.IdToken!.Split('.');
        Assert.Equal(3, parts.Length);
        using var claims = JsonDocument.Parse(Base64Url(parts[1]));
        Assert.Equal("ann@example.test", claims.RootElement.GetProperty("email").GetString());
        Assert.Equal("Ann Lee", claims.RootElement.GetProperty("name").GetString());
        Assert.Same(result.Account, signIn.CurrentAccount);

        // The same object signs in again without asking for a token, so the new account must not
        // carry over the token made above.
        signIn.SignIn(requestIdToken: false, r => result = r);
        Drain();
        Assert.Null(result.Account!.IdToken);
    }

    [Fact]
    public void Without_an_account_on_the_command_line_the_sandbox_player_signs_in()
    {
        SignInResult? result = null;
        new DesktopSignIn(_main, null, null).SignIn(true, r => result = r);
        Drain();
        Assert.Equal("player@sandbox.local", result!.Account!.Email);
        Assert.Equal("Sandbox Player", result.Account.DisplayName);
    }

    [Fact]
    public void The_push_token_is_made_once_kept_in_protected_settings_and_given_to_a_late_listener()
    {
        var first = new DesktopPushTokens(_main, new FileProtectedSettings(_dir));
        Drain();
        // The listener is added after the queue has been emptied, so it gets the token only if
        // adding it causes a delivery of its own.
        first.OnTokenReceived += _seen.Add;
        Drain();

        // A second instance over the same folder stands for the next run. It must read the stored
        // token, not make another, so _seen ends with the same token twice.
        var again = new DesktopPushTokens(_main, new FileProtectedSettings(_dir));
        again.OnTokenReceived += _seen.Add;
        Drain();

        Assert.Equal([first.Token, first.Token], _seen);
        Assert.Equal(first.Token, again.Token);
        // Plain settings over the same folder must not know the key, which shows that the token
        // went to the protected store alone.
        Assert.False(new FileSettings(_dir).HasKey("desktop.pushToken"));
    }

    [Fact]
    public void Analytics_events_are_lines_of_a_local_file()
    {
        var path = Path.Combine(_dir, "analytics.log");
        using (var analytics = new FileAnalytics(path))
        {
            // The line break in "Work\nScene" has to become a space, or this one event would take
            // two lines of the file and the count of 2 below would fail.
            analytics.LogEvent("screen_view", new AnalyticsParameter("scene_name", "Work\nScene"), new AnalyticsParameter("build_index", 3), new AnalyticsParameter("ratio", 7.5));
            analytics.LogEvent("ad_reward");
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" screen_view scene_name=Work Scene build_index=3 ratio=7.5", lines[0]);
        Assert.EndsWith(" ad_reward", lines[1]);
    }

    [Fact]
    public void A_rewarded_ad_counts_down_in_the_window_then_rewards_and_closes_in_that_order()
    {
        var ads = new WindowRewardedAds(_main, _overlays, seconds: 5, loadSeconds: 1);
        var ad = ads.CreateAd("unit-1");
        ad.OnReward += () => _seen.Add("reward");
        ad.OnClosed += () => _seen.Add("closed");
        ad.Show();
        // Show before Load opens nothing.
        Assert.False(_overlays.Any);

        ad.Load();
        // 1.1 s is just past the 1 s load time, so the ad is ready after one step.
        Step(1.1f);
        Assert.True(ad.IsLoaded);
        ad.Show();
        Assert.IsType<AdOverlay>(Assert.Single(_overlays.Open));
        // 4.9 of the 5 seconds have gone, so even after a drain there is neither a reward nor a
        // close.
        Step(4.9f);
        Drain();
        Assert.Empty(_seen);

        var click = new FrameInput { Pointer = new Vec(540, 960), Pressed = true, Down = true };
        // This step brings the total to 5.1 s and ends the ad. The click at the middle of the
        // canvas in that same step must still be taken by the ad, or it would fall through to the
        // game beneath.
        Step(0.2f, click);
        Assert.True(click.PointerConsumed, "the ad takes the pointer while it shows");
        // The ad has ended, but its two callbacks wait in the queue until the drain.
        Assert.Empty(_seen);
        Drain();
        Assert.Equal(["reward", "closed"], _seen);
        Assert.False(_overlays.Any);
        // A showing uses up the load, so the ad has to be loaded again before the next Show.
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void A_video_shows_for_its_length_and_reports_its_end_but_not_after_a_stop()
    {
        var video = new WindowVideoPlayer(_main, _overlays, new InPlacePictures(), clipSeconds: 3);
        video.OnFinished += _seen.Add;
        video.Play("videos/intro");
        Assert.True(video.IsPlaying);
        Step(3.1f);
        Drain();
        Assert.Equal(["videos/intro"], _seen);
        Assert.False(video.IsPlaying);

        // Stopped at once and then stepped 5 s, well past the 3 s clip: the list still holds only
        // the first clip's end.
        video.Play("videos/again");
        video.Stop();
        Step(5);
        Drain();
        Assert.Equal(["videos/intro"], _seen);
    }

    [Fact]
    public void A_clip_played_into_a_picture_is_drawn_in_that_pictures_place_leaves_the_pointer_to_the_game_and_goes_when_it_ends()
    {
        // The host is made before the game object and is not read again, so the KeepAlive at the
        // end stops the collector from taking it while the test still runs.
        var host = new Engine.GameHost();
        var target = new Engine.GameObject("videoTarget").rectTransform;
        var pictures = new InPlacePictures();
        var video = new WindowVideoPlayer(_main, _overlays, pictures, clipSeconds: 3);
        video.OnFinished += _seen.Add;

        video.Play("videos/NormalShot", target);

        var shown = Assert.Single(_overlays.Open);
        Assert.False(shown.Modal);
        Assert.False(shown.TakesKeyboard);
        Assert.True(pictures.TryGet(target.gameObject, out _));
        // The pointer sits at the middle of the picture, where an overlay that took the pointer
        // would consume it.
        var input = new FrameInput { Pointer = new Vec(target.drawRect.center.x, target.drawRect.center.y) };
        Step(1, input);
        Assert.False(input.PointerConsumed);
        // 1 s and 2.1 s make 3.1 s, past the clip's 3 s, so the end is reported and the picture's
        // entry is removed.
        Step(2.1f);
        Drain();
        Assert.Equal(["videos/NormalShot"], _seen);
        Assert.Equal(0, pictures.Count);
        GC.KeepAlive(host);
    }

    [Theory]
    [InlineData("https://example.test/chart?x=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("example.test/page", false)]
    public void Only_http_and_https_addresses_go_to_the_system_browser(string url, bool opened)
    {
        var launched = new List<string>();
        var device = new DesktopDeviceInfo(_dir, u => { launched.Add(u); return true; });
        Assert.Equal(opened, device.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, launched.Count);
    }

    /// <summary>
    /// Two instances over the same folder stand for two runs and must agree on the identifier.
    /// </summary>
    [Fact]
    public void The_device_identifier_is_kept_between_runs()
        => Assert.Equal(new DesktopDeviceInfo(_dir).DeviceId, new DesktopDeviceInfo(_dir).DeviceId);

    [Fact]
    public void The_web_view_frame_sits_in_its_margins_takes_the_pointer_there_only_and_opens_the_page_in_the_browser()
    {
        var launched = new List<string>();
        var view = new WindowWebView(_main, _overlays, new DesktopDeviceInfo(_dir, u => { launched.Add(u); return true; }));
        view.OnPageLoaded += _seen.Add;
        view.SetMargins(0, 200, 0, 100);
        view.Load("https://example.test/chat?country=1");
        view.Show();
        Drain();
        Assert.Equal(["https://example.test/chat?country=1"], _seen);

        var overlay = Assert.IsType<WebViewOverlay>(Assert.Single(_overlays.Open));
        // Margins of 200 above and 100 below leave 1920 - 300 = 1620 of the canvas height, so the
        // frame runs from y 200 to y 1820.
        Assert.Equal(new global::Desktop.Rendering.CanvasRect(0, 200, 1080, 1620), overlay.Frame);
        var above = new FrameInput { Pointer = new Vec(540, 100), Pressed = true, Down = true };
        Step(0.016f, above);
        Assert.False(above.PointerConsumed, "the game's header above the frame stays usable");

        Step(0.016f, new FrameInput { Pointer = new Vec(540, 960) });
        var button = overlay.OpenButtonCenter;
        // Press and release come in separate steps at the same point, and together they open the
        // address once.
        Step(0.016f, new FrameInput { Pointer = button, Pressed = true, Down = true });
        Step(0.016f, new FrameInput { Pointer = button, Released = true });
        Assert.Equal(["https://example.test/chat?country=1"], launched);

        view.Hide();
        Step(0.016f);
        Assert.False(view.IsVisible);
        Assert.False(_overlays.Any);
    }

    /// <summary>
    /// Each line holds at most width characters. In the last case 17 characters remain for the
    /// second and final line, so it keeps 9 of them and the ellipsis makes the tenth.
    /// </summary>
    [Theory]
    [InlineData("https://a.test/x", 10, 3, new[] { "https://a.", "test/x" })]
    [InlineData("https://a.test/chat?q=1", 10, 3, new[] { "https://a.", "test/chat?", "q=1" })]
    [InlineData("https://a.test/chat?q=12345", 10, 2, new[] { "https://a.", "test/chat…" })]
    public void The_web_view_frame_shows_the_whole_address_over_lines_and_cuts_only_past_the_last(string url, int width, int most, string[] lines)
        => Assert.Equal(lines, WebViewOverlay.Lines(url, width, most));

    [Fact]
    public void A_web_view_page_that_is_not_http_reports_an_error()
    {
        // The launcher would accept any address and a load would add "loaded", so the single entry
        // below shows both that the page was refused and that it was not reported as loaded.
        var view = new WindowWebView(_main, _overlays, new DesktopDeviceInfo(_dir, _ => true));
        view.OnError += _seen.Add;
        view.OnPageLoaded += _ => _seen.Add("loaded");
        view.Load("file:///etc/passwd");
        Drain();
        Assert.Equal(["only http and https pages open"], _seen);
    }

    [Fact]
    public void The_gallery_takes_a_picture_dropped_on_the_window_and_reads_it()
    {
        var picture = Path.Combine(_dir, "me.png");
        File.WriteAllBytes(picture, [0x89, (byte)'P', (byte)'N', (byte)'G']);
        var gallery = new DesktopGalleryPicker(_main, _overlays);
        // Starts as a word no pick gives, so that a null answer, which means cancelled, could not
        // be mistaken for no answer.
        string? picked = "none";
        gallery.PickImage("Profile picture", "image/*", p => picked = p);
        var drop = new FrameInput();
        drop.DroppedFiles.Add(picture);
        Step(0.016f, drop);
        Drain();
        Assert.Equal(picture, picked);
        Assert.False(_overlays.Any);

        byte[]? bytes = null;
        var loaded = new ManualResetEventSlim();
        gallery.LoadImage(picture, b => { bytes = b; loaded.Set(); });
        // The file is read off the main thread; its bytes arrive through the queue.
        SpinWait.SpinUntil(() => { Drain(); return loaded.IsSet; }, TimeSpan.FromSeconds(10));
        // If the wait ran out after 10 s, bytes would still be null and this line would throw, so
        // a read that never ends fails the test.
        Assert.Equal(4, bytes!.Length);
    }

    [Fact]
    public void The_gallery_prompt_takes_a_typed_path_keeps_asking_for_a_missing_file_and_cancels_with_escape()
    {
        var picture = Path.Combine(_dir, "typed.jpg");
        File.WriteAllBytes(picture, [0xFF, 0xD8, 0xFF]);
        var gallery = new DesktopGalleryPicker(_main, _overlays);
        var answers = new List<string?>();

        gallery.PickImage("", "image/*", answers.Add);
        // Enter on a path with no file gives no answer and leaves the prompt open. Escape then
        // closes it with a null answer.
        Type(Path.Combine(_dir, "missing.png"));
        Press(Key.Enter);
        Drain();
        Assert.Empty(answers);
        Assert.True(_overlays.Any);
        Press(Key.Escape);
        Drain();
        Assert.Equal([null], answers);

        // The second prompt must start empty: text left over from the first would be joined to the
        // path typed here.
        gallery.PickImage("", "image/*", answers.Add);
        Type(picture);
        Press(Key.Enter);
        Drain();
        Assert.Equal([null, picture], answers);
    }

    [Fact]
    public void Sharing_copies_the_text_and_the_link_to_the_clipboard()
    {
        var clipboard = new MemoryClipboard();
        var share = new ClipboardShareSheet(_main, clipboard, _overlays);
        ShareResult? result = null;
        share.Share("Join me", "Play with me", "https://example.test/?pid=7", r => result = r);
        Drain();
        Assert.Equal(ShareResult.Shared, result);
        // Text and link are joined by a line break, while the first argument, "Join me", is not
        // copied.
        Assert.Equal("Play with me\nhttps://example.test/?pid=7", clipboard.Text);
        Assert.IsType<ToastOverlay>(Assert.Single(_overlays.Open));
    }

    /// <summary>
    /// Hands the whole text over in one frame, as if every character had been typed between two
    /// steps.
    /// </summary>
    void Type(string text)
    {
        var input = new FrameInput();
        input.Typed.AddRange(text);
        Step(0.016f, input);
    }

    void Press(Key key)
    {
        var input = new FrameInput();
        input.Keys.Add(key);
        Step(0.016f, input);
    }

    /// <summary>
    /// Turns base64url back into plain base64 before decoding. The padding left off is worked out
    /// from the length: 6 characters need (4 - 2) % 4 = 2 signs, and the outer remainder makes a
    /// length of 8 need 0, not 4.
    /// </summary>
    static string Base64Url(string s)
    {
        var b = s.Replace('-', '+').Replace('_', '/');
        b += new string('=', (4 - b.Length % 4) % 4);
        return Encoding.UTF8.GetString(Convert.FromBase64String(b));
    }

    sealed class MemoryClipboard : IClipboard
    {
        public string? Text;
        public string? GetText() => Text;
        public void SetText(string text) => Text = text;
    }
}
