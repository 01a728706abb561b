/*
 * Starts the desktop app on a display, builds a scene of widgets and compares screenshot pixels
 * with the colours expected at each widget's layout position. The one test is a single sequence on
 * one window: start-up, static widgets, hover, press and scroll, release, then a wider window,
 * with later phases relying on the state earlier ones left. Changes are followed by Frames before
 * a Screenshot is taken, so that the app has drawn them. Shot holds the loaded picture and turns
 * canvas positions into window pixels through the app's Letterbox. Without a usable display the
 * test writes a line and returns, which counts as a pass.
 */
using Desktop;
using Desktop.Pictures;
using Desktop.Rendering;
using Desktop.Window;
using Engine;
using Engine.Input;
using Engine.UI;
using Xunit.Abstractions;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using Vec = System.Numerics.Vector2;

namespace Game.Tests.Desktop;

/// <summary>
/// The real window under a display (Xvfb started here where none is set), against the in-process sandbox:
/// one window per process, so every desktop check is in this one test.
/// </summary>
public sealed class DesktopSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void The_window_draws_every_widget_where_the_layout_put_it_and_letterboxes_a_wider_window()
    {
        // Declared outside the try block, so it is disposed last: the app's window closes before a
        // virtual server started here is killed.
        using var display = VirtualDisplay.Acquire();
        // Problem is tested as well as Display because StartXvfb can leave both set: when the
        // native setenv fails, Display already names the running server.
        if (display.Display is null || display.Problem is not null)
        {
            output.WriteLine($"skipped: no display server ({display.Problem})");
            return;
        }

        var dir = Directory.CreateTempSubdirectory("desktop-smoke-").FullName;
        try
        {
            // Scoped to the try block, so the app is disposed before the finally block deletes the
            // data directory it was given.
            using var app = DesktopApp.Start(new DesktopOptions { DataDir = dir, AccountEmail = "smoke@sandbox.local" });
            CheckStartUp(app);
            var scene = SmokeScene.Build();

            // The focused field supplies the selection colour checked below, and the open dropdown
            // supplies the list drawn over a later sibling. Both must be set before the frames
            // that lead up to the picture.
            scene.Field.ActivateInputField();
            scene.Dropdown.Show();
            Frames(app, 6);

            using (var shot = Screenshot(app, dir, "widgets.png"))
            {
                var box = app.Box;
                Near(shot.At(box, scene.Plain.Center), SmokeScene.Green, "a plain image");
                Near(shot.At(box, scene.Downloaded.Center), SmokeScene.Orange, "a picture from downloaded bytes");
                var tile = PlaceholderStyle.For("images/USA");
                // The expected colour comes from PlaceholderStyle itself, so this checks where the
                // tile is drawn and that it uses the style's colour, not which colour the style
                // picks. A tile 100 high is sampled 10 below its top.
                Near(shot.At(box, new Vec(scene.Placeholder.Center.X, scene.Placeholder.Y + scene.Placeholder.H * 0.1f)), new RlColor(tile.R, tile.G, tile.B, (byte)255), "a placeholder tile");
                // Canvas Y grows downwards, so (50, -50) is the upper right quarter, (-50, 50) the
                // lower left and (-50, -50) the upper left. Only the first may be filled.
                Near(shot.At(box, scene.Pie.Center + new Vec(50, -50)), SmokeScene.Green, "the filled quarter of a radial fill");
                Near(shot.At(box, scene.Pie.Center + new Vec(-50, 50)), UiRenderer.CanvasBackground, "the unfilled rest of a radial fill");
                Near(shot.At(box, scene.Pie.Center + new Vec(-50, -50)), UiRenderer.CanvasBackground, "the quarter before the fill's start");
                Near(shot.At(box, scene.Button.Center), SmokeScene.Normal, "the button");
                Near(shot.At(box, new Vec(scene.FieldText.X + 8, scene.FieldText.Y + 3)), SmokeScene.Selection, "the focused field's selection");
                Near(shot.At(box, new Vec(scene.List.Right - 20, scene.List.Y + 20)), SmokeScene.ListColor, "the open list over a later sibling");
                Near(shot.At(box, scene.ToggleOn.Center), SmokeScene.Check, "the check of a toggle that is on");
                Near(shot.At(box, scene.ToggleOff.Center), RlColor.White, "a toggle that is off");
                // The two slider samples bracket the end of the fill, so they hold for a fill that
                // ends anywhere between 40% and 90% of the width.
                Near(shot.At(box, new Vec(scene.Slider.X + scene.Slider.W * 0.4f, scene.Slider.Center.Y)), SmokeScene.Cyan, "the slider's fill");
                Near(shot.At(box, new Vec(scene.Slider.X + scene.Slider.W * 0.9f, scene.Slider.Center.Y)), SmokeScene.Grey, "the slider beyond its value");
                Near(shot.At(box, new Vec(scene.Viewport.Center.X, scene.Viewport.Y + 40)), SmokeScene.RowColor(0), "the first row of the scroll view");
                Near(shot.At(box, new Vec(scene.Viewport.Center.X, scene.Viewport.Bottom + 40)), UiRenderer.CanvasBackground, "rows below the viewport are clipped");
                // White at half strength: each channel should be 127.5 plus half of the
                // background's channel, cut to a whole number.
                Near(shot.At(box, scene.Faded.Center), Blend(RlColor.White, UiRenderer.CanvasBackground, 0.5f), "an image in a half-faded group");
                var (white, red) = shot.CountTextInk(box, scene.Text);
                Assert.True(white > 20 && red > 20, $"the text shows its own colour and its <color> run (white {white}, red {red})");
            }

            // With the list closed, the real pointer moves onto the button: hover comes through the window and the letterbox.
            scene.Dropdown.Hide();
            // The real pointer is placed in window pixels, so the canvas position is converted
            // first. The events enqueued further down take canvas coordinates as they are.
            var hover = app.Box.ToWindow(scene.Button.Center);
            Raylib.SetMousePosition((int)hover.X, (int)hover.Y);
            Frames(app, 2);
            using (var shot = Screenshot(app, dir, "hover.png"))
                Near(shot.At(app.Box, scene.Button.Center), SmokeScene.Hover, "the hovered button");

            // Press the button, and scroll the list one notch towards the user.
            app.Ui.Enqueue(InputEvent.Down(scene.Button.Center.X, scene.Button.Center.Y));
            // One notch of -1 moves the content by one row: the point 40 below the viewport's top
            // showed row 0 before and must show row 1 after.
            app.Ui.Enqueue(InputEvent.Scroll(scene.Viewport.Center.X, scene.Viewport.Center.Y, -1));
            Frames(app, 2);
            using (var shot = Screenshot(app, dir, "pressed.png"))
            {
                // No Up has been sent yet, so the button is still held down when this picture is
                // taken.
                Near(shot.At(app.Box, scene.Button.Center), SmokeScene.Pressed, "the pressed button");
                Near(shot.At(app.Box, new Vec(scene.Viewport.Center.X, scene.Viewport.Y + 40)), SmokeScene.RowColor(1), "the scrolled list's top row");
            }
            app.Ui.Enqueue(InputEvent.Up(scene.Button.Center.X, scene.Button.Center.Y));
            Frames(app, 2);
            // The count is read only after Down and Up have both landed on the button; the scroll
            // between them must not cancel the click.
            Assert.Equal(1, scene.Clicks);

            // A window wider than the canvas shows bars left and right.
            Raylib.SetWindowSize(900, 960);
            Frames(app, 4);
            using (var shot = Screenshot(app, dir, "letterbox.png"))
            {
                // Read again after the resize, because the offsets and scale of the earlier box
                // belong to the old window size.
                var box = app.Box;
                // An offset above 100 also guarantees that the points sampled next, 10 pixels in
                // from either edge, lie inside the bars.
                Assert.True(box.OffsetX > 100, $"the canvas is centred with bars (offset {box.OffsetX})");
                Near(shot.Pixel(10, 480), RlColor.Black, "the left bar");
                Near(shot.Pixel(box.WindowWidth - 10, 480), RlColor.Black, "the right bar");
                Near(shot.At(box, scene.Plain.Center), SmokeScene.Green, "the plain image, scaled with the canvas");
            }
        }
        finally
        {
            // An IOException from the clean-up is swallowed, since one thrown here would replace a
            // failed assertion from the try block.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Steps the first frames, checks that the launch chose the sandbox, that it answers over HTTP
    /// and that the log names the splash scene. It then swaps in an empty scene, so it has to run
    /// before SmokeScene.Build adds the widgets.
    /// </summary>
    static void CheckStartUp(DesktopApp app)
    {
        Frames(app, 2);
        Assert.True(app.Launch.UsesSandbox);
        using var http = new HttpClient();
        // Blocking keeps the test on the thread that opened the window; after an await, the window
        // calls that follow could land on another thread.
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

    /// <summary>
    /// Advances the app n frames and fails at the first Step that returns false, so a window that
    /// closes early is reported here and not as a wrong colour later.
    /// </summary>
    static void Frames(DesktopApp app, int n)
    {
        for (var i = 0; i < n; i++) Assert.True(app.Step(), "the window stays open");
    }

    /// <summary>
    /// The request is only fulfilled while a frame runs, so one frame is stepped before the file is
    /// looked for; that frame also advances the app. The caller owns the returned Shot and must
    /// dispose it.
    /// </summary>
    static Shot Screenshot(DesktopApp app, string dir, string name)
    {
        var path = Path.Combine(dir, name);
        app.RequestScreenshot(path);
        Frames(app, 1);
        Assert.True(File.Exists(path), "the screenshot was written");
        var image = Raylib.LoadImage(path);
        // LoadImage reports a failure as an image of zero size and not as an exception.
        Assert.True(image.Width > 0 && image.Height > 0, "the screenshot loads");
        return new Shot(image);
    }

    /// <summary>
    /// Mixes each channel as top * alpha + under * (1 - alpha) and cuts off the fraction. White
    /// over a channel of 40 at 0.5 gives 147.5, so 147.
    /// </summary>
    static RlColor Blend(RlColor top, RlColor under, float alpha) => new(
        (byte)(top.R * alpha + under.R * (1 - alpha)),
        (byte)(top.G * alpha + under.G * (1 - alpha)),
        (byte)(top.B * alpha + under.B * (1 - alpha)),
        (byte)255);

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha. With an expected channel of 100,
    /// values from 86 to 114 pass.
    /// </summary>
    static void Near(RlColor actual, RlColor expected, string what)
    {
        const int tolerance = 14;
        var ok = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(ok, $"{what}: expected about ({expected.R},{expected.G},{expected.B}), saw ({actual.R},{actual.G},{actual.B})");
    }

    /// <summary>
    /// Owns the native image, which the garbage collector does not free, so each Shot is held in a
    /// using.
    /// </summary>
    sealed class Shot(RlImage image) : IDisposable
    {
        /// <summary>
        /// Coordinates outside the picture are clamped, so x = -5 reads column 0 and a point off
        /// the window yields an edge pixel.
        /// </summary>
        public RlColor Pixel(int x, int y) => Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));

        public RlColor At(Letterbox box, Vec canvas)
        {
            var w = box.ToWindow(canvas);
            return Pixel((int)w.X, (int)w.Y);
        }

        /// <summary>Pixels inside a canvas rectangle that are near white and near the tag's red.</summary>
        public (int white, int red) CountTextInk(Letterbox box, CanvasRect r)
        {
            // The canvas rectangle is converted as a whole, so the loops below walk window pixels
            // and the counts grow with the window's scale.
            var (x, y, w, h) = box.ToWindow(r.X, r.Y, r.W, r.H);
            int white = 0, red = 0;
            for (var py = (int)y; py < (int)(y + h); py++)
                for (var px = (int)x; px < (int)(x + w); px++)
                {
                    // A pixel counts once at most, and in-between shades count for neither: (230,
                    // 150, 150) is too dark in green for white and too bright for red.
                    var c = Pixel(px, py);
                    if (c.R > 225 && c.G > 225 && c.B > 225) white++;
                    else if (c.R > 200 && c.G < 90 && c.B < 90) red++;
                }
            return (white, red);
        }

        public void Dispose() => Raylib.UnloadImage(image);
    }
}
