/*
 * Pins down the host's window-free logic by calling it directly with literal inputs and comparing
 * exact results. Command lines go through DesktopOptions, names through ResourcePaths and
 * PlaceholderStyle, and window sizes through Letterbox. The tests share no state and can run in
 * any order. Only the picture lookup touches the disk, in a temporary folder that it removes
 * itself.
 */
using Desktop;
using Desktop.Pictures;
using Desktop.Window;
using Vec = System.Numerics.Vector2;

namespace Desktop.Tests;

/// <summary>The desktop host's own rules that need no window: its command line, picture names and the letterbox.</summary>
public sealed class DesktopHostTests
{
    /// <summary>
    /// The account name uses the "--name=value" spelling and the other options take their value
    /// from the next argument. Each array element is one argument, so "Ann Lee" keeps its space
    /// without quotes.
    /// </summary>
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var ok = DesktopOptions.TryParse(
        [
            "--startup-url", "http://127.0.0.1:5000/", "--account-email", "a@b.c", "--account-name=Ann Lee",
            "--data-dir", "/tmp/x", "--log", "/tmp/x.log", "--screenshot", "/tmp/s.png", "--exit-after", "2.5",
            "--link", "https://example.test/?pid=7",
        ], out var o, out var error);
        // Passing error as the message makes a failed parse print the parser's own reason.
        Assert.True(ok, error);
        Assert.Equal("http://127.0.0.1:5000/", o.StartupUrl);
        Assert.Equal("a@b.c", o.AccountEmail);
        Assert.Equal("Ann Lee", o.AccountName);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("/tmp/x.log", o.LogFile);
        Assert.Equal("/tmp/s.png", o.ScreenshotFile);
        Assert.Equal(2.5, o.ExitAfterSeconds);
        Assert.Equal("https://example.test/?pid=7", o.Link);
    }

    [Theory]
    [InlineData("unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData("unknown option \"-x\"", "-x")]
    [InlineData("option --log needs a value", "--log")]
    [InlineData("option --data-dir needs a value", "--data-dir", "")]
    [InlineData("--exit-after needs a number of seconds", "--exit-after", "soon")]
    [InlineData("--exit-after needs a number of seconds", "--exit-after", "-1")]
    [InlineData("--startup-url needs an http or https address", "--startup-url", "file:///etc/passwd")]
    [InlineData("--startup-url needs an http or https address", "--startup-url", "127.0.0.1:5000")]
    [InlineData("--link needs an absolute address", "--link", "pid=7")]
    public void A_wrong_command_line_is_refused_with_the_reason(string reason, params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The refused rows cover parent steps at the start and in the middle, a leading slash, a
    /// doubled slash, a "." segment, a drive letter, a backslash and the empty name.
    /// </summary>
    [Theory]
    [InlineData("images/USA", true)]
    [InlineData("icons/items/gold_coin", true)]
    [InlineData("../secrets", false)]
    [InlineData("images/../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("images//USA", false)]
    [InlineData("./images/USA", false)]
    [InlineData("C:/Windows/win.ini", false)]
    [InlineData("images\\USA", false)]
    [InlineData("", false)]
    public void Only_plain_relative_names_are_looked_up(string name, bool safe) => Assert.Equal(safe, ResourcePaths.IsSafe(name));

    [Fact]
    public void A_picture_resolves_under_the_assets_folder_and_never_outside_it()
    {
        var root = Directory.CreateTempSubdirectory("assets-");
        try
        {
            var assets = Directory.CreateDirectory(Path.Combine(root.FullName, "Assets"));
            Directory.CreateDirectory(Path.Combine(assets.FullName, "images"));
            // One byte is no real picture, but the lookup is only asked for a path.
            File.WriteAllBytes(Path.Combine(assets.FullName, "images", "USA.png"), [1]);
            File.WriteAllBytes(Path.Combine(assets.FullName, "images", "Map.jpg"), [1]);
            // Lies beside the Assets folder, so the lookups that point at it below return null
            // although the file exists.
            File.WriteAllBytes(Path.Combine(root.FullName, "outside.png"), [1]);
            var paths = new ResourcePaths(assets.FullName);

            // Names carry no extension; the lookup finds .png and .jpg files alike.
            Assert.Equal(Path.Combine(assets.FullName, "images", "USA.png"), paths.FindPicture("images/USA"));
            Assert.Equal(Path.Combine(assets.FullName, "images", "Map.jpg"), paths.FindPicture("images/Map"));
            Assert.Null(paths.FindPicture("images/France"));
            Assert.Null(paths.FindPicture("../outside"));
            // This name is a rooted path, and Path.Combine would drop the assets folder in favour
            // of it.
            Assert.Null(paths.FindPicture(Path.Combine(root.FullName, "outside")));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Several words, split at capitals or underscores, give their initials: goldCoinBag becomes
    /// GCB. A single word is cut to six letters, so Ammunition becomes Ammuni, and uk.png loses its
    /// extension but keeps its case.
    /// </summary>
    [Theory]
    [InlineData("images/USA", "USA")]
    [InlineData("icons/goldCoinBag", "GCB")]
    [InlineData("icons/weapon_tank_heavy", "WTH")]
    [InlineData("icons/Ammunition", "Ammuni")]
    [InlineData("flags/uk.png", "uk")]
    public void A_placeholder_is_labelled_from_the_last_segment(string path, string label)
        => Assert.Equal(label, PlaceholderStyle.LabelOf(path));

    [Fact]
    public void Placeholders_keep_their_colour_across_runs_and_differ_between_names()
    {
        Assert.Equal(PlaceholderStyle.For("images/USA"), PlaceholderStyle.For("images/USA"));
        // The var pattern only names the result so that its three channels can form a tuple.
        // Tuples compare by value, so Distinct merges equal colours and one collision would bring
        // the count down to 5.
        var colours = new[] { "images/USA", "images/UK", "images/France", "images/India", "images/China", "images/Russia" }
            .Select(p => PlaceholderStyle.For(p) is var s ? (s.R, s.G, s.B) : default)
            .Distinct()
            .Count();
        Assert.Equal(6, colours);
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the space left over is
    /// halved. For 1080 by 1000 that is 1000 / 1920 = 0.5208, a canvas 562.5 wide and bars of (1080
    /// - 562.5) / 2 = 258.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(900, 960, 0.5f, 180f, 0f)]
    [InlineData(1080, 1000, 0.5208333f, 258.75f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    public void The_canvas_is_scaled_whole_and_centred_between_bars(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 2);
        Assert.Equal(offsetY, box.OffsetY, 2);
        // The canvas corners land on the bars' inner edges, and a window pixel maps back to where it came from.
        var near = box.ToWindow(Vec.Zero);
        Assert.Equal(offsetX, near.X, 2);
        Assert.Equal(offsetY, near.Y, 2);
        var far = box.ToWindow(new Vec(Letterbox.CanvasWidth, Letterbox.CanvasHeight));
        Assert.Equal(width - offsetX, far.X, 2);
        Assert.Equal(height - offsetY, far.Y, 2);
        // In the 900 by 960 window this point goes to (300 * 0.5 + 180, 1500 * 0.5) = (330, 750)
        // and must come back as (300, 1500).
        var back = box.ToCanvas(box.ToWindow(new Vec(300, 1500)));
        Assert.Equal(300, back.X, 2);
        Assert.Equal(1500, back.Y, 2);
    }

    [Fact]
    public void A_pointer_on_a_bar_is_outside_the_canvas()
    {
        // The canvas covers window x from 180 to 720 here. Pixel 50 maps to (50 - 180) / 0.5 =
        // -260, outside the canvas, while 450 maps to its middle, 540.
        var box = Letterbox.Fit(900, 960);
        Assert.False(box.ContainsCanvasPoint(box.ToCanvas(new Vec(50, 480))));
        Assert.True(box.ContainsCanvasPoint(box.ToCanvas(new Vec(450, 480))));
    }
}
