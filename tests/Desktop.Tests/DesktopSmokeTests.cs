using System.Globalization;
using Desktop;
using Desktop.Overlays;
using Desktop.Pictures;
using Desktop.Rendering;
using Desktop.Window;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Desktop.Tests.Support;
using Sandbox;
using Xunit.Abstractions;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using Vec = System.Numerics.Vector2;

namespace Desktop.Tests;

/// <summary>
/// The real window under a display (Xvfb started here where none is set), against the in-process sandbox:
/// one window per process, so every desktop check is in this one test. The screenshots stay in the
/// "desktop-smoke" folder beside the test assembly for a person to look at.
/// </summary>
public sealed class DesktopSmokeTests(ITestOutputHelper output, SmokeWorld fixture) : IClassFixture<SmokeWorld>
{
    const string Token = "desktop-smoke-token";
    const int PlayerId = 42;

    static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "desktop-smoke");

    [WindowFact]
    public void The_window_draws_every_widget_and_every_kind_of_picture_counts_a_tile_s_row_down_to_its_feed_s_reconnection_and_letterboxes_a_wider_window()
    {
        using var display = VirtualDisplay.Acquire();
        Assert.True(display.Display is not null && display.Problem is null, $"no display server: {display.Problem}");

        var dir = Directory.CreateTempSubdirectory("desktop-smoke-").FullName;
        Directory.CreateDirectory(Shots);
        try
        {
            using var app = DesktopApp.Start(new DesktopOptions { DataDir = dir, AccountEmail = "smoke@sandbox.local" });
            CheckStartUp(app);
            CheckWidgets(app);
            CheckFallbackGlyphs(app);
            CheckShippedBlocks(app);
            CheckClipUnderCover(app);
            CheckFilesWinOverStandIns(dir);

            // The scenes below talk to a world the test holds, so it can watch the tile's feed from the server side.
            var world = fixture.Fresh(Token, PlayerId);
            SignIn(world);
            CheckPictureKinds(app);
            CheckCountdown(app, world);

            CheckLetterbox(app);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    static void CheckWidgets(DesktopApp app)
    {
        var scene = SmokeScene.Build();

        scene.Field.ActivateInputField();
        scene.Dropdown.Show();
        Frames(app, 6);

        using (var shot = Screenshot(app, "widgets.png"))
        {
            var box = app.Box;
            Near(shot.At(box, scene.Plain.Center), SmokeScene.Green, "a plain image");
            Near(shot.At(box, scene.Downloaded.Center), SmokeScene.Orange, "a picture from downloaded bytes");
            var tile = PlaceholderStyle.For(SmokeScene.GenericPicture);
            Near(shot.At(box, new Vec(scene.Placeholder.Center.X, scene.Placeholder.Y + scene.Placeholder.H * 0.1f)), new RlColor(tile.R, tile.G, tile.B, (byte)255), "a placeholder tile");
            Near(shot.At(box, scene.Pie.Center + new Vec(50, -50)), SmokeScene.Green, "the filled quarter of a radial fill");
            Near(shot.At(box, scene.Pie.Center + new Vec(-50, 50)), UiRenderer.CanvasBackground, "the unfilled rest of a radial fill");
            Near(shot.At(box, scene.Pie.Center + new Vec(-50, -50)), UiRenderer.CanvasBackground, "the quarter before the fill's start");
            Near(shot.At(box, scene.Button.Center), SmokeScene.Normal, "the button");
            Near(shot.At(box, new Vec(scene.FieldText.X + 8, scene.FieldText.Y + 3)), SmokeScene.Selection, "the focused field's selection");
            Near(shot.At(box, new Vec(scene.List.Right - 20, scene.List.Y + 20)), SmokeScene.ListColor, "the open list over a later sibling");
            Near(shot.At(box, scene.ToggleOn.Center), SmokeScene.Check, "the check of a toggle that is on");
            Near(shot.At(box, scene.ToggleOff.Center), RlColor.White, "a toggle that is off");
            Near(shot.At(box, new Vec(scene.Slider.X + scene.Slider.W * 0.4f, scene.Slider.Center.Y)), SmokeScene.Cyan, "the slider's fill");
            Near(shot.At(box, new Vec(scene.Slider.X + scene.Slider.W * 0.9f, scene.Slider.Center.Y)), SmokeScene.Grey, "the slider beyond its value");
            Near(shot.At(box, new Vec(scene.Viewport.Center.X, scene.Viewport.Y + 40)), SmokeScene.RowColor(0), "the first row of the scroll view");
            Near(shot.At(box, new Vec(scene.Viewport.Center.X, scene.Viewport.Bottom + 40)), UiRenderer.CanvasBackground, "rows below the viewport are clipped");
            Near(shot.At(box, scene.Faded.Center), Blend(RlColor.White, UiRenderer.CanvasBackground, 0.5f), "an image in a half-faded group");
            var (white, red) = shot.CountTextInk(box, scene.Text);
            Assert.True(white > 20 && red > 20, $"the text shows its own colour and its <color> run (white {white}, red {red})");
        }

        // With the list closed, the real pointer moves onto the button: hover comes through the window and the letterbox.
        scene.Dropdown.Hide();
        var hover = app.Box.ToWindow(scene.Button.Center);
        Raylib.SetMousePosition((int)hover.X, (int)hover.Y);
        Frames(app, 2);
        using (var shot = Screenshot(app, "hover.png"))
            Near(shot.At(app.Box, scene.Button.Center), SmokeScene.Hover, "the hovered button");

        // Press the button, and scroll the list one notch towards the user.
        app.Ui.Enqueue(InputEvent.Down(scene.Button.Center.X, scene.Button.Center.Y));
        app.Ui.Enqueue(InputEvent.Scroll(scene.Viewport.Center.X, scene.Viewport.Center.Y, -1));
        Frames(app, 2);
        using (var shot = Screenshot(app, "pressed.png"))
        {
            Near(shot.At(app.Box, scene.Button.Center), SmokeScene.Pressed, "the pressed button");
            Near(shot.At(app.Box, new Vec(scene.Viewport.Center.X, scene.Viewport.Y + 40)), SmokeScene.RowColor(1), "the scrolled list's top row");
        }
        app.Ui.Enqueue(InputEvent.Up(scene.Button.Center.X, scene.Button.Center.Y));
        Frames(app, 2);
        Assert.Equal(1, scene.Clicks);
        // Off the button again, so nothing later starts hovered.
        Raylib.SetMousePosition(2, 2);
    }

    /// <summary>Chinese, Japanese and Korean names draw with an installed font, and the shipped font keeps the rest.</summary>
    void CheckFallbackGlyphs(DesktopApp app)
    {
        var fonts = app.Fonts!;
        const string names = "Li \u5F20\u4F1F \u3055\u304F\u3089 \uAE40\uBBFC\uC900";
        Assert.Equal(FontSet.Shipped, fonts.FaceOf('A'));
        Assert.Equal(FontSet.Shipped, fonts.FaceOf('\u00E9'));
        if (fonts.FaceOf('\u5F20') == FontSet.Shipped)
        {
            output.WriteLine("fallback glyphs: no installed font has Chinese characters (Debian: fonts-droid-fallback); not checked");
            return;
        }
        Assert.All(names.Where(c => c > '\u2E80'), c => Assert.NotEqual(FontSet.Shipped, fonts.FaceOf(c)));
        Assert.NotEqual(FontSet.Shipped, fonts.FaceOf('\u5F20', bold: true));
        // An ideograph is a full em wide; the "?" it used to show is about half that.
        Assert.True(fonts.Advance('\u5F20', bold: false) > 1.3f * fonts.Advance('?', bold: false), "an ideograph is wider than a \"?\"");

        DrawsOwnGlyphs(app, names, "Li ?? ??? ???", "glyphs.png", "the names");
        CheckManyIdeographs(app);
    }

    /// <summary>
    /// Screens full of distinct ideographs one after another, as seller names scroll through a market list: a frame
    /// rasterises only a bounded number of glyphs and shows the rest as blank boxes, later frames draw every glyph,
    /// and the glyphs kept stay within their bytes however many were drawn before.
    /// </summary>
    void CheckManyIdeographs(DesktopApp app)
    {
        var fonts = app.Fonts!;
        if (fonts.FaceOf('\u4E00') == FontSet.Shipped) return;
        var (canvas, sheet) = SmokeScene.Sheet(fontSize: 24);
        var ground = new CanvasRect(0, 0, 1080, 1920);
        var most = 0;
        for (var first = 0x4E00; first < 0x4E00 + 20000; first += 2000)
        {
            sheet.text = new string(Enumerable.Range(first, 2000).Select(c => (char)c).ToArray());
            Frames(app, 1);
            Assert.True(fonts.Glyphs.Waiting > 0, "a screen of new glyphs waits for later frames");
            if (first == 0x4E00)
            {
                // Faint outlines, two fifths of the white text over the dark ground.
                using var waiting = Screenshot(app, "glyphs-waiting.png");
                var boxes = waiting.CountInk(app.Box, ground, new RlColor(114, 114, 114, 255));
                Assert.True(boxes > 1000, $"the glyphs not rasterised yet show as boxes ({boxes} pixels)");
            }
            FramesUntil(app, () =>
            {
                most = Math.Max(most, fonts.Glyphs.Rasterised);
                return fonts.Glyphs.Waiting == 0;
            }, "every glyph of a screen drawn");
            Assert.True(fonts.FallbackBytes <= GlyphCache.MaxBytes, $"the fallback glyphs keep {fonts.FallbackBytes} bytes");
        }
        output.WriteLine($"fallback glyphs: {fonts.FallbackBytes / 1024 / 1024} MB kept after drawing 20000 ideographs");
        Assert.True(most <= GlyphCache.PerFrame, $"a frame rasterised {most} glyphs");
        using (var shot = Screenshot(app, "glyphs-many.png"))
        {
            var (ink, _) = shot.CountTextInk(app.Box, ground);
            Assert.True(ink > 1000, $"the last screen shows its glyphs ({ink} pixels)");
        }
        EngineObject.Destroy(canvas);
        Frames(app, 1);
    }

    /// <summary>The shipped font's Latin, Greek, Cyrillic and symbol characters draw as their own glyphs beside plain ASCII, not as "?".</summary>
    static void CheckShippedBlocks(DesktopApp app) =>
        DrawsOwnGlyphs(app, "Ab \u00C6\u00C6 \u03A9\u03A9 \u0416\u0428 \u20AC\u25A0", "Ab ?? ?? ?? ??", "shipped-blocks.png", "the letters");

    /// <summary>A line of characters draws with clearly more ink than the line of "?" it would show without their glyphs.</summary>
    static void DrawsOwnGlyphs(DesktopApp app, string text, string marks, string shotName, string what)
    {
        var (canvas, textRect, marksRect) = SmokeScene.Glyphs(text, marks);
        Frames(app, 3);
        using (var shot = Screenshot(app, shotName))
        {
            var (inkText, _) = shot.CountTextInk(app.Box, textRect);
            var (inkMarks, _) = shot.CountTextInk(app.Box, marksRect);
            Assert.True(inkText > inkMarks * 3 / 2, $"{what} draw as their own glyphs ({inkText} pixels), not as \"?\" ({inkMarks})");
        }
        EngineObject.Destroy(canvas);
        Frames(app, 1);
    }

    /// <summary>
    /// A clip playing into a popup's picture is drawn in that picture's place: a panel opened over the popup covers the
    /// clip as it covers the popup, and the uncovered part shows the clip.
    /// </summary>
    static void CheckClipUnderCover(DesktopApp app)
    {
        var (canvas, target, open, covered) = SmokeScene.ClipUnderCover();
        app.Services.VideoPlayer.Play("videos/NormalShot", target);
        Frames(app, 3);
        using (var shot = Screenshot(app, "clip-under-cover.png"))
        {
            Near(shot.Mean(app.Box, covered), SmokeScene.Green, "the panel over the popup covers the clip");
            Near(shot.Mean(app.Box, open), VideoOverlay.Screen, "the clip shows where nothing covers it");
        }
        app.Services.VideoPlayer.Stop();
        EngineObject.Destroy(canvas);
        Frames(app, 1);
    }

    /// <summary>A picture file under the assets folder is drawn instead of the stand-in of the same path.</summary>
    static void CheckFilesWinOverStandIns(string dir)
    {
        var assets = Directory.CreateDirectory(Path.Combine(dir, "assets"));
        Directory.CreateDirectory(Path.Combine(assets.FullName, "images"));
        File.WriteAllBytes(Path.Combine(assets.FullName, "images", "France.png"), SmokeScene.Png(SmokeScene.Orange));
        using var store = new PictureStore(new ResourcePaths(assets.FullName));

        var file = store.ForPath("images/France");
        Assert.Equal(16, file.Width);
        var painted = store.ForPath("images/Germany");
        Assert.NotNull(painted.Texture);
        Assert.Equal(PlaceholderArt.For("images/Germany")!.Canvas.Width, painted.Width);
        var generic = store.ForPath("images/Lottery");
        Assert.Null(generic.Texture);
        Assert.NotNull(generic.Placeholder);
    }

    static void SignIn(SandboxWorld world)
    {
        ProcessWide<PlayerSession>.ResetForTests();
        ProcessWide<UrlsForWholeGame>.ResetForTests();
        PlayerSession.Instance.token = Token;
        PlayerSession.Instance.playerId = PlayerId;
        UrlsForWholeGame.Instance.serverURL = world.BaseUrl;
        UrlsForWholeGame.Instance.socketUrl = world.SocketUrl;
    }

    /// <summary>The header bar filled from the world, and one stand-in of each kind drawn in its own colours.</summary>
    void CheckPictureKinds(DesktopApp app)
    {
        var scene = new PictureKindsScene();
        app.Host.Scenes.Register("PictureKinds", () => scene);
        app.Host.Scenes.Load("PictureKinds");
        Frames(app, 2);
        var header = scene.Screen.Header!;
        FramesUntil(app, () => header.goldText!.text != "\u2014" && FadeGroup.GetAlpha(scene.Screen.Loading.gameObject) == 0, "the header is filled");
        Frames(app, 3);
        Assert.Equal("USD\n1234.50", header.moneyText!.text);
        Assert.Equal("128.50", header.goldText!.text);
        Assert.Equal("3", header.keysText!.text);

        using var shot = Screenshot(app, "pictures.png");
        var box = app.Box;
        var gold = shot.CountInk(box, ToCanvas(header.goldText.rectTransform.drawRect), ToRl(Theme.Gold));
        Assert.True(gold > 20, $"the gold amount is drawn in gold ({gold} pixels)");
        Assert.Equal("images/USA", header.currencyFlag!.sprite?.path);
        LooksLike(shot, box, header.currencyFlag, "images/USA", "the header's currency flag", (0.02f, 0.05f, 0.4f, 0.5f), (0.5f, 0.1f, 0.98f, 0.7f));

        for (var i = 0; i < PictureKindsScene.Shown.Length; i++)
        {
            var shown = PictureKindsScene.Shown[i];
            LooksLike(shot, box, scene.Images[i], shown.Path, shown.Caption, shown.Plain);
        }
        output.WriteLine($"pictures: {Path.Combine(Shots, "pictures.png")}");
    }

    /// <summary>
    /// The places of a picture where its label is not drawn look in the window as they are painted (mean colours);
    /// a path with no stand-in shows its generic tile's colour.
    /// </summary>
    static void LooksLike(Shot shot, Letterbox box, Image image, string path, string what, params (float u0, float v0, float u1, float v1)[] plain)
    {
        var rect = ToCanvas(image.rectTransform.drawRect);
        var art = PlaceholderArt.For(path);
        if (art is not null) rect = Fit(rect, art.Canvas.Width, art.Canvas.Height);
        foreach (var (u0, v0, u1, v1) in plain)
        {
            var part = new CanvasRect(rect.X + rect.W * u0, rect.Y + rect.H * v0, rect.W * (u1 - u0), rect.H * (v1 - v0));
            var seen = shot.Mean(box, part);
            RlColor expected;
            if (art is null)
            {
                var tile = PlaceholderStyle.For(path);
                expected = new RlColor(tile.R, tile.G, tile.B, (byte)255);
            }
            else
            {
                expected = Mean(art.Canvas, u0, v0, u1, v1, what);
            }
            Near(seen, expected, $"{what} ({path}) at ({u0}, {v0})-({u1}, {v1})", tolerance: 18);
        }
    }

    /// <summary>A socket countdown row ticks in the window, and at zero its tile's feed is closed and opened again.</summary>
    void CheckCountdown(DesktopApp app, SandboxWorld world)
    {
        var scene = new CountdownScene();
        app.Host.Scenes.Register("Countdown", () => scene);
        app.Host.Scenes.Load("Countdown");
        Frames(app, 2);

        var path = $"mmorpg/real-battle/{Token}/dashboard/{PlayerId}/0/0";
        scene.Feed.EstablishConnection("dashboard", PlayerId, Token);
        FramesUntil(app, () => world.Feeds.Open(path).Any(s => s.IsOpen) && scene.Tile.Cards == 1, "the tile's feed is open and sent its card");
        var first = world.Feeds.Open(path).Single();

        var now = new DateTime(2024, 5, 6, 10, 0, 0, DateTimeKind.Utc);
        scene.Timer.SetTimerForSocket(ServerTime(now), ServerTime(now.AddSeconds(2)), scene.Row, "RealBattleDashBoardScript");
        Frames(app, 1);
        var digits = ToCanvas(scene.Countdown.rectTransform.drawRect);
        using var before = Screenshot(app, "countdown-2.png");
        FramesUntil(app, () => scene.Countdown.text == "00:00:01", "the row counts down");
        using var after = Screenshot(app, "countdown-1.png");
        var box = app.Box;
        var ink = ToRl(Theme.Accent);
        Assert.True(before.CountInk(box, digits, ink) > 40, "the countdown is drawn");
        Assert.True(after.CountInk(box, digits, ink) > 40, "the countdown is drawn after a tick");
        Assert.True(before.Differences(after, box, digits) > 20, "the drawn digits change as it counts");
        Assert.Same(first, Assert.Single(world.Feeds.Open(path)));

        FramesUntil(app, () => first.Closed.IsCompleted && world.Feeds.Open(path).Any(s => s.IsOpen && !ReferenceEquals(s, first)) && scene.Tile.Cards == 2,
            "at zero the feed is closed and opened again");
        Assert.Equal("00:00:00", scene.Countdown.text);
        Assert.True(scene.Tile.AlreadyInstantiated);
        Assert.Single(world.Feeds.Open(path));
        using (Screenshot(app, "countdown-0.png")) { }
    }

    static void CheckLetterbox(DesktopApp app)
    {
        app.Host.Scenes.Register("Blank", () => new BlankScene());
        app.Host.Scenes.Load("Blank");
        Frames(app, 2);
        var scene = SmokeScene.Build();
        // A window wider than the canvas shows bars left and right.
        Raylib.SetWindowSize(900, 960);
        Frames(app, 4);
        using var shot = Screenshot(app, "letterbox.png");
        var box = app.Box;
        Assert.True(box.OffsetX > 100, $"the canvas is centred with bars (offset {box.OffsetX})");
        Near(shot.Pixel(10, 480), RlColor.Black, "the left bar");
        Near(shot.Pixel(box.WindowWidth - 10, 480), RlColor.Black, "the right bar");
        Near(shot.At(box, scene.Plain.Center), SmokeScene.Green, "the plain image, scaled with the canvas");
    }

    static void CheckStartUp(DesktopApp app)
    {
        Frames(app, 2);
        Assert.True(app.Launch.UsesSandbox);
        using var http = new HttpClient();
        var reply = http.GetAsync(app.Launch.StartupBaseUrl + "mmorpg/common/validate/apk-version").GetAwaiter().GetResult();
        Assert.True(reply.IsSuccessStatusCode, $"the sandbox answers the start-up check ({(int)reply.StatusCode})");
        var log = File.ReadAllText(app.LogPath);
        Assert.Contains("scene \"SplashScreen\" loaded", log);
        // The widgets are checked over an empty scene, not over the splash.
        app.Host.Scenes.Register("SmokeEmpty", () => new EmptyScene());
        app.Host.Scenes.LoadNow("SmokeEmpty");
    }

    sealed class EmptyScene : SceneBuilder
    {
        public override void Build() { }
    }

    static void Frames(DesktopApp app, int n)
    {
        for (var i = 0; i < n; i++) Assert.True(app.Step(), "the window stays open");
    }

    /// <summary>Frames (at the window's own pace) until the condition holds, up to a generous cap that fails loudly.</summary>
    static void FramesUntil(DesktopApp app, Func<bool> done, string what, double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, $"{what}: not within {seconds} s");
            Frames(app, 1);
        }
    }

    static string ServerTime(DateTime t) => t.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    static CanvasRect ToCanvas(Rect r) => new(r.x, r.y, r.width, r.height);

    static RlColor ToRl(Engine.UI.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>Where a picture of this size lands in a rectangle when it keeps its aspect (centred).</summary>
    static CanvasRect Fit(CanvasRect r, int width, int height)
    {
        var aspect = (float)width / height;
        if (r.W / r.H > aspect)
        {
            var w = r.H * aspect;
            return r with { X = r.X + (r.W - w) / 2, W = w };
        }
        var h = r.W / aspect;
        return r with { Y = r.Y + (r.H - h) / 2, H = h };
    }

    /// <summary>The mean colour of part of a painted picture; the part must be opaque, as it is where it is sampled.</summary>
    static RlColor Mean(PixelCanvas c, float u0, float v0, float u1, float v1, string what)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = (int)(v0 * c.Height); y < (int)(v1 * c.Height); y++)
            for (var x = (int)(u0 * c.Width); x < (int)(u1 * c.Width); x++)
            {
                var p = c[x, y];
                Assert.True(p.A == 255, $"{what}: the sampled part ({u0}, {v0})-({u1}, {v1}) is not opaque at {x},{y}");
                r += p.R;
                g += p.G;
                b += p.B;
                n++;
            }
        Assert.True(n > 0, $"{what}: the sampled part is empty");
        return new RlColor((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)255);
    }

    static Shot Screenshot(DesktopApp app, string name)
    {
        var path = Path.Combine(Shots, name);
        if (File.Exists(path)) File.Delete(path);
        app.RequestScreenshot(path);
        Frames(app, 1);
        Assert.True(File.Exists(path), "the screenshot was written");
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0 && image.Height > 0, "the screenshot loads");
        return new Shot(image);
    }

    static RlColor Blend(RlColor top, RlColor under, float alpha) => new(
        (byte)(top.R * alpha + under.R * (1 - alpha)),
        (byte)(top.G * alpha + under.G * (1 - alpha)),
        (byte)(top.B * alpha + under.B * (1 - alpha)),
        (byte)255);

    static void Near(RlColor actual, RlColor expected, string what, int tolerance = 14)
    {
        var ok = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(ok, $"{what}: expected about ({expected.R},{expected.G},{expected.B}), saw ({actual.R},{actual.G},{actual.B})");
    }

    sealed class BlankScene : SceneBuilder
    {
        public override void Build() { }
    }

    sealed class Shot(RlImage image) : IDisposable
    {
        public RlColor Pixel(int x, int y) => Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));

        public RlColor At(Letterbox box, Vec canvas)
        {
            var w = box.ToWindow(canvas);
            return Pixel((int)w.X, (int)w.Y);
        }

        /// <summary>Pixels inside a canvas rectangle that are near white and near the tag's red.</summary>
        public (int white, int red) CountTextInk(Letterbox box, CanvasRect r)
        {
            var (x, y, w, h) = box.ToWindow(r.X, r.Y, r.W, r.H);
            int white = 0, red = 0;
            for (var py = (int)y; py < (int)(y + h); py++)
                for (var px = (int)x; px < (int)(x + w); px++)
                {
                    var c = Pixel(px, py);
                    if (c.R > 225 && c.G > 225 && c.B > 225) white++;
                    else if (c.R > 200 && c.G < 90 && c.B < 90) red++;
                }
            return (white, red);
        }

        /// <summary>Pixels inside a canvas rectangle near an ink colour.</summary>
        public int CountInk(Letterbox box, CanvasRect r, RlColor ink)
        {
            var count = 0;
            Each(box, r, (px, py) =>
            {
                var c = Pixel(px, py);
                if (Math.Abs(c.R - ink.R) < 40 && Math.Abs(c.G - ink.G) < 40 && Math.Abs(c.B - ink.B) < 40) count++;
            });
            return count;
        }

        /// <summary>Pixels inside a canvas rectangle that differ clearly between two screenshots.</summary>
        public int Differences(Shot other, Letterbox box, CanvasRect r)
        {
            var count = 0;
            Each(box, r, (px, py) =>
            {
                var a = Pixel(px, py);
                var b = other.Pixel(px, py);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90) count++;
            });
            return count;
        }

        /// <summary>The mean colour inside a canvas rectangle, one window pixel in from its edges.</summary>
        public RlColor Mean(Letterbox box, CanvasRect r)
        {
            long red = 0, green = 0, blue = 0, n = 0;
            Each(box, r, (px, py) =>
            {
                var c = Pixel(px, py);
                red += c.R;
                green += c.G;
                blue += c.B;
                n++;
            });
            return n == 0 ? default : new RlColor((byte)(red / n), (byte)(green / n), (byte)(blue / n), (byte)255);
        }

        static void Each(Letterbox box, CanvasRect r, Action<int, int> visit)
        {
            var (x, y, w, h) = box.ToWindow(r.X, r.Y, r.W, r.H);
            for (var py = (int)MathF.Ceiling(y); py < (int)(y + h); py++)
                for (var px = (int)MathF.Ceiling(x); px < (int)(x + w); px++)
                    visit(px, py);
        }

        public void Dispose() => Raylib.UnloadImage(image);
    }
}
