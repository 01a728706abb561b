using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Desktop.Tests.Support;
using Desktop.Window;
using Vec = System.Numerics.Vector2;

namespace Desktop.Tests.Window;

/// <summary>
/// The real window, in a child process under a display, gets a press and a release from the X server's test
/// extension a few milliseconds apart, well inside one frame: the button under them must click.
/// </summary>
public sealed partial class DesktopQuickClickTests
{
    [WindowFact]
    public async Task a_press_and_release_within_one_frame_click_the_dashboard_s_work_button()
    {
        using var display = VirtualDisplay.ForChild();
        Assert.True(display.Display is not null, $"no display server: {display.Problem}");
        var folder = Directory.CreateTempSubdirectory("desktop-quick-").FullName;
        try
        {
            var script = Path.Combine(folder, "quick.txt");
            var ready = Path.Combine(folder, "ready.png");
            // The script only points at Work (a wheel turn of nothing); the click comes from the X server.
            File.WriteAllText(script, $"""
                timeout 30
                scene PlayerDashBoard
                expect "Sandbox Player"
                scroll "Work" 0
                screenshot {ready}
                timeout 20
                scene WorkNewTutorial
                """);
            var log = Path.Combine(folder, "quick.log");
            var environment = new Dictionary<string, string>
            {
                // With a season event on, the day's first dashboard opens its popup over Work or not, by which reply comes first.
                [Sandbox.Hub.HubModule.SwitchVariable] = "noseason",
                // The tiles' cards keep their figures, so no refill redraws the dashboard near the press.
                [Sandbox.Feeds.FeedSettings.SwitchVariable] = "updates=0",
            };
            using var client = ClientProcess.Start(folder, display.Display, environment, ["--script", script, "--log", log, "--data-dir", Path.Combine(folder, "data")]);
            var ending = client.Ended(TimeSpan.FromMinutes(2));
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));

            using var server = XServer.Open(display.Display!);
            // Xvfb carries the test extension; a display without it cannot be driven.
            Assert.True(server is not null, "the X server offers its test extension (libXtst)");

            // The pointer enters the window early: the focus it brings redraws the window, and a press and release
            // that both come during a frame's work fold into none.
            while (!ClientProcess.ReadLog(log).Contains("script: playing", StringComparison.Ordinal) && !client.HasExited) await Task.Delay(50, limit.Token);
            if (client.HasExited) Assert.Fail($"the client opens its window:\n{(await ending).Err}\n{Tail(ClientProcess.ReadLog(log))}");
            server.MoveTo("Game Client", DesktopWindow.DefaultWidth / 2, DesktopWindow.DefaultHeight / 2);

            // The press needs the dashboard drawn with Work where it stays, and the frame loop reading input steadily
            // again after the tidying that follows the scene change.
            while (!(File.Exists(ready) && Settled(ClientProcess.ReadLog(log))) && !client.HasExited) await Task.Delay(50, limit.Token);
            if (client.HasExited) Assert.Fail($"the client waits for the click:\n{(await ending).Err}\n{Tail(ClientProcess.ReadLog(log))}");
            var work = WheelPoint(ClientProcess.ReadLog(log));
            var inWindow = Letterbox.Fit(DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight).ToWindow(work);
            server.QuickClick("Game Client", (int)inWindow.X, (int)inWindow.Y, TimeSpan.FromMilliseconds(4));

            var run = await ending;
            Assert.True(run.Status == 0, $"the quick click opened Work's first screen (status {run.Status}):\n{run.Err}\n{Tail(ClientProcess.ReadLog(log))}");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static string Tail(string log) => ClientProcess.Tail(log, 12);

    /// <summary>The dashboard has loaded and the tidying that follows a scene change is over.</summary>
    static bool Settled(string log)
    {
        var loaded = log.IndexOf("scene \"PlayerDashBoard\" loaded", StringComparison.Ordinal);
        return loaded >= 0 && log.IndexOf("desktop: tidied after the scene change", loaded, StringComparison.Ordinal) >= 0;
    }

    [GeneratedRegex(@"script: line \d+: wheel at (\d+), (\d+) on the canvas")]
    private static partial Regex WheelLine();

    static Vec WheelPoint(string log)
    {
        var m = WheelLine().Match(log);
        Assert.True(m.Success, "the script logs where Work is");
        return new Vec(float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>A connection to the X server that fakes the mouse through its test extension.</summary>
    sealed class XServer : IDisposable
    {
        nint _display;

        public static XServer? Open(string name)
        {
            try
            {
                var d = XOpenDisplay(name);
                if (d == 0) return null;
                if (!XTestQueryExtension(d, out _, out _, out _, out _)) { XCloseDisplay(d); return null; }
                return new XServer { _display = d };
            }
            catch (DllNotFoundException) { return null; }
            catch (EntryPointNotFoundException) { return null; }
        }

        /// <summary>Moves the pointer to a point of the named window.</summary>
        public void MoveTo(string title, int x, int y)
        {
            var root = XDefaultRootWindow(_display);
            var window = Find(root, title);
            Assert.True(window != 0, $"a window named \"{title}\" is on the display");
            Assert.True(XTranslateCoordinates(_display, window, root, x, y, out var rx, out var ry, out _));
            XTestFakeMotionEvent(_display, -1, rx, ry, 0);
            XSync(_display, false);
        }

        /// <summary>Moves the pointer to a point of the named window, presses, waits the hold and releases.</summary>
        public void QuickClick(string title, int x, int y, TimeSpan hold)
        {
            MoveTo(title, x, y);
            XTestFakeButtonEvent(_display, 1, true, 0);
            XSync(_display, false);
            Thread.Sleep(hold);
            XTestFakeButtonEvent(_display, 1, false, 0);
            XSync(_display, false);
        }

        nint Find(nint window, string title)
        {
            if (XQueryTree(_display, window, out _, out _, out var children, out var count) == 0) return 0;
            try
            {
                for (var i = 0; i < count; i++)
                {
                    var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                    if (XFetchName(_display, child, out var name) != 0 && name != 0)
                    {
                        var text = Marshal.PtrToStringAnsi(name);
                        XFree(name);
                        if (text == title) return child;
                    }
                    var inside = Find(child, title);
                    if (inside != 0) return inside;
                }
                return 0;
            }
            finally
            {
                if (children != 0) XFree(children);
            }
        }

        public void Dispose()
        {
            if (_display == 0) return;
            XCloseDisplay(_display);
            _display = 0;
        }

        const string X11 = "libX11.so.6";
        const string Xtst = "libXtst.so.6";

        [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern nint XOpenDisplay(string name);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern int XCloseDisplay(nint display);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern nint XDefaultRootWindow(nint display);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern int XFetchName(nint display, nint window, out nint name);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern int XFree(nint data);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        [return: MarshalAs(UnmanagedType.Bool)]
        static extern bool XTranslateCoordinates(nint display, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);

        [DllImport(X11)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

        [DllImport(Xtst)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        [return: MarshalAs(UnmanagedType.Bool)]
        static extern bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

        [DllImport(Xtst)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

        [DllImport(Xtst)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        static extern int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
    }
}
