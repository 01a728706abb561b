/*
 * Exercises the headless platform services: sign-in, dynamic links, push tokens, opening web
 * addresses, picking images and rewarded ads, along with image download over HTTP. Services that
 * take the MainThreadQueue put their answers there, so a test calls the service, drains the queue
 * and then looks at what its callback recorded. Tests play the outside world themselves through
 * calls such as Deliver, DeliverToken, CompleteLoad and Finish. The download test talks to a
 * loopback server instead.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class HeadlessServicesTests
{
    readonly MainThreadQueue _queue = new();

    [Theory]
    [InlineData(true, "id-token-1")]
    [InlineData(false, null)]
    public void Sign_in_answers_on_the_main_thread_with_the_configured_account(bool requestIdToken, string? expectedToken)
    {
        // The configured account always has an id token; the result may carry it only when the
        // caller asked for it.
        var signIn = new HeadlessSignIn(_queue, new SignInAccount("p@mail.example", "Pat", "https://pics.example/p.png", "id-token-1"));
        SignInResult? result = null;

        signIn.SignIn(requestIdToken, r => result = r);
        // Still null, because the answer waits in the queue and must not come from inside the
        // SignIn call.
        Assert.Null(result);
        Pump.Drain(_queue);

        Assert.True(result!.Success);
        Assert.Equal("p@mail.example", result.Account!.Email);
        Assert.Equal(expectedToken, result.Account.IdToken);
        Assert.Equal(result.Account, signIn.CurrentAccount);
    }

    [Fact]
    public void Sign_in_without_an_account_fails()
    {
        var signIn = new HeadlessSignIn(_queue, null);
        SignInResult? result = null;

        signIn.SignIn(false, r => result = r);
        // A missing account is reported through the callback as a failed result, not as an
        // exception.
        Pump.Drain(_queue);

        Assert.False(result!.Success);
        Assert.Null(signIn.CurrentAccount);
    }

    [Fact]
    public void A_link_that_opened_the_app_before_anyone_listened_reaches_the_first_listener_once()
    {
        var links = new HeadlessDynamicLinks(_queue);
        var first = new List<string>();
        var second = new List<string>();

        // Nobody is subscribed when this is drained, so the link has to be held until a listener
        // comes.
        links.Deliver("https://l.example/abc?pid=1234");
        Pump.Drain(_queue);
        links.OnLinkReceived += first.Add;
        // Subscribing queues the held link for the first listener and uses it up, so the second
        // listener hears only the link delivered after it joined.
        Pump.Drain(_queue);
        links.OnLinkReceived += second.Add;
        links.Deliver("https://l.example/def?pid=99");
        Pump.Drain(_queue);

        Assert.Equal(["https://l.example/abc?pid=1234", "https://l.example/def?pid=99"], first);
        Assert.Equal(["https://l.example/def?pid=99"], second);
    }

    [Fact]
    public void A_push_token_that_came_early_is_handed_to_the_handler_that_subscribes_later()
    {
        var push = new HeadlessPushTokens(_queue);
        string? token = null;

        push.DeliverToken("device-token-1");
        // The variable keeps the last token it was given, so the check says that the newest one
        // arrives last.
        push.DeliverToken("device-token-2");
        Pump.Drain(_queue);
        push.OnTokenReceived += t => token = t;
        Pump.Drain(_queue);

        Assert.Equal("device-token-2", token);
    }

    /// <summary>
    /// Only absolute http and https addresses pass. Others are turned down with false, and the
    /// count shows that they were not recorded as opened either.
    /// </summary>
    [Theory]
    [InlineData("https://play.example/store?id=1", true)]
    [InlineData("http://127.0.0.1:8080/chart", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@b.example", false)]
    [InlineData("ftp://files.example/x", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    public void Only_web_addresses_go_to_the_browser(string url, bool opened)
    {
        var device = new HeadlessDeviceInfo();

        Assert.Equal(opened, device.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, device.OpenedUrls.Count);
    }

    [Fact]
    public async Task A_picked_image_is_read_off_the_main_thread_and_handed_back_on_it()
    {
        var path = Path.GetTempFileName();
        await File.WriteAllBytesAsync(path, [0xFF, 0xD8, 0xFF, 0x01]);
        try
        {
            var picker = new HeadlessGalleryPicker(_queue);
            byte[]? bytes = null;
            // Starts as an empty array so that null can only come from the callback; with null at
            // the start, a callback that never ran would look the same.
            byte[]? missing = [];
            var onMain = true;

            picker.LoadImage(path, b => { onMain &= Pump.Draining; bytes = b; });
            // No file has this name, so the load must report null and still call back.
            picker.LoadImage(path + ".none", b => missing = b);
            await Pump.Until(_queue, () => bytes is not null && missing is null, "both loads");

            Assert.Equal([0xFF, 0xD8, 0xFF, 0x01], bytes);
            Assert.True(onMain);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public async Task An_image_download_succeeds_only_on_a_success_status(int status, bool success)
    {
        // The same body goes out with each status, so the empty bytes after a 404 or 500 are the
        // downloader's doing.
        await using var server = new LoopbackHttpServer((_, s) => LoopbackHttpServer.Respond(s, status, Encoding.ASCII.GetBytes("PNGDATA"), "image/png"));
        using var web = new HttpWebRequests();

        var download = await Pump.Within(new WebImageDownloader(web).DownloadAsync(server.Url("/images/a.png")), "download");

        Assert.Equal(success, download.Success);
        Assert.Equal(status, download.StatusCode);
        Assert.Equal(success ? "PNGDATA" : "", Encoding.ASCII.GetString(download.Bytes));
    }

    [Fact]
    public void A_rewarded_ad_shows_only_when_loaded_and_reports_reward_before_close()
    {
        var ads = new HeadlessRewardedAds(_queue);
        var ad = (HeadlessRewardedAds.HeadlessRewardedAd)ads.CreateAd("unit-work");
        var heard = new List<string>();
        ad.OnReward += () => heard.Add("reward");
        ad.OnClosed += () => heard.Add("closed");

        ad.Load();
        // Load only starts the loading and CompleteLoad finishes it, so this early Show must have
        // no effect.
        ad.Show();
        Assert.False(ad.IsShowing);

        ad.CompleteLoad();
        ad.Show();
        ad.Finish(rewarded: true);
        Pump.Drain(_queue);

        // Both events come out of the single drain after Finish, and the list records their order.
        Assert.Equal(["reward", "closed"], heard);
    }
}
