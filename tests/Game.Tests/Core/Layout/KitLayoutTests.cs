/*
 * Measures the kit's showcase screen after it has been laid out without a window. The constructor
 * resets process-wide state, configures the game on a host and loads the showcase, whose
 * rectangles the two tests then read. xUnit makes a new instance for each test, so the header
 * texts that one test changes do not reach the other.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core.Layout;

public sealed class KitLayoutTests : IDisposable
{
    readonly GameHost host = new();
    readonly HeadlessDriver driver;
    readonly PlatformServices services;
    readonly KitShowcase showcase = new();

    public KitLayoutTests()
    {
        ProcessWideHolders.ResetAllForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        // No world answers: the header keeps its dashes, which is all the layout needs.
        UrlsForWholeGame.Instance.serverURL = "http://127.0.0.1:9/";
        // The factory returns the field itself, so the tests can read Screen and List from the
        // very instance the scene built.
        host.Scenes.Register("Showcase", () => showcase);
        driver.LoadScene("Showcase");
    }

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Half a unit of slack absorbs rounding: with an outer x of 10, an inner x of 9.6 passes and
    /// 9.4 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;

    [Fact]
    public void every_piece_that_draws_lies_on_the_canvas_and_the_body_stacks_without_overlaps()
    {
        var canvas = showcase.Screen.Root.rectTransform.drawRect;
        var rows = showcase.List.Content;
        foreach (var graphic in showcase.Screen.Root.GetComponentsInChildren<Graphic>())
        {
            // List rows scroll beyond their view by design; the view clips them.
            if (graphic.gameObject.GetComponentInParent<ScrollRect>() is not null && graphic.gameObject != showcase.List.Root) continue;
            var r = graphic.rectTransform.drawRect;
            Assert.True(r.width > 0 && r.height > 0, $"{graphic.gameObject.path} has no size ({r})");
            Assert.True(Inside(r, canvas), $"{graphic.gameObject.path} leaves the canvas ({r})");
        }

        var body = showcase.Screen.Body;
        Assert.True(Inside(body.rectTransform.drawRect, canvas));
        // Starts at 1 to compare each child with the one before it; edges may touch.
        for (var i = 1; i < body.childCount; i++)
        {
            var above = body.GetChild(i - 1).rectTransform.drawRect;
            var below = body.GetChild(i).rectTransform.drawRect;
            Assert.True(above.yMax <= below.y + 0.5f, $"{body.GetChild(i - 1).name} overlaps {body.GetChild(i).name}");
        }
        Assert.True(body.rectTransform.drawRect.y >= HeaderBar.Height + Game.Core.Layout.Theme.Controls.TitleBarHeight - 0.5f);
        // The loop above skips the list's rows, so this makes sure that there are some.
        Assert.True(rows.childCount > 0);
    }

    [Fact]
    public void the_header_numbers_fit_their_chips_at_their_longest()
    {
        var header = showcase.Screen.Header!;
        header.moneyText!.text = "USD\n9876543.22";
        header.goldText!.text = "1234567.89";
        header.keysText!.text = "1500";
        // The texts have just changed, so layout must run again before anything is measured.
        Canvas.ForceUpdateCanvases();
        foreach (var text in new[] { header.moneyText, header.goldText, header.keysText })
        {
            var chip = text.gameObject.parent!.rectTransform.drawRect;
            var r = text.rectTransform.drawRect;
            // Uses the width the text wants, since its rectangle alone would not show an overflow.
            Assert.True(r.x + text.preferredWidth <= chip.xMax, $"{text.gameObject.name} runs out of its chip");
        }
    }
}
