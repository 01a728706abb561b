using Desktop.Overlays;
using Desktop.Pictures;
using Desktop.Platform;
using Desktop.Platform.Secrets;
using Desktop.Rendering;
using Desktop.Scripting;
using Desktop.Window;
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Raylib_cs;
using Sandbox;

namespace Desktop;

/// <summary>
/// The desktop client: the window, the frame loop (input, GameHost.Tick, draw), the desktop stand-ins of the
/// phone's services, and the sandbox world in-process when no start-up service was given.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    public const string Title = "Game Client";
    public const string StartScene = "SplashScreen";

    readonly DesktopOptions _options;
    readonly Script? _scriptToPlay;
    ScriptRunner? _script;
    SceneDoor? _door;
    bool _scriptReported;
    readonly FileLog _log;
    readonly Action<string> _logSink;
    readonly Action<string> _consoleSink;
    SandboxWorld? _sandbox;
    DesktopWindow? _window;
    FontSet? _fonts;
    PictureStore? _pictures;
    Painter? _painter;
    UiRenderer? _renderer;
    RaylibSound? _sound;
    FileAnalytics? _analytics;
    readonly FrameInput _input = new();
    readonly UiInputBridge _bridge = new();
    string? _screenshotRequest;
    // The frame being recorded and the one on the screen; swapped when a changed frame is drawn.
    PaintList _recorded = new();
    PaintList _onScreen = new();
    Letterbox _onScreenBox;
    int _onScreenPictures = -1;
    double _drawnAt = double.NegativeInfinity;
    bool _mustRedraw = true;
    bool _mustPresent;
    readonly RetainedFrame _frame = new();
    // Whether the window's back buffer holds the kept frame (it is not swapped while frames are handed over in parts).
    bool _backHoldsFrame;
    readonly List<PixelRect> _damage = new();
    bool _wasFocused;
    readonly TidySchedule _tidy = new();
    bool _firstFrame = true;
    bool _closing;
    bool _disposed;

    DesktopApp(DesktopOptions options, Script? script, string dataDirectory)
    {
        _options = options;
        _scriptToPlay = script;
        DataDirectory = dataDirectory;
        _log = new FileLog(options.LogFile ?? Path.Combine(dataDirectory, "logs", "client.log"));
        _logSink = _log.Write;
        _consoleSink = Console.WriteLine;
        Log.AddSink(_logSink);
        Log.AddSink(_consoleSink);
        Host = new GameHost();
        Ui = UiSystem.Install(Host);
        Overlays = new OverlayLayer();
        InPlace = new InPlacePictures();
    }

    public GameHost Host { get; }
    public UiSystem Ui { get; }
    public OverlayLayer Overlays { get; }
    public InPlacePictures InPlace { get; }
    public PlatformServices Services { get; private set; } = null!;
    public LaunchSettings Launch { get; private set; } = null!;
    public string DataDirectory { get; }
    public string AssetsDirectory { get; } = Path.Combine(AppContext.BaseDirectory, "Assets");
    public string LogPath => _log.Path;

    /// <summary>The process's exit status: 0, 1 once the start-up went elsewhere than --scene's scene, or 3 once a script step failed.</summary>
    public int ExitStatus { get; private set; }

    /// <summary>The script being played, if the run was started with one.</summary>
    public ScriptRunner? Script => _script;

    /// <summary>Seconds of frame time since the window opened.</summary>
    public double RunSeconds { get; private set; }

    /// <summary>Draws every frame in full instead of only what changed in the frames that changed (to compare the two).</summary>
    public bool RedrawEveryFrame { get; set; }

    /// <summary>Frames that were drawn to the window, and frames run in all.</summary>
    /// <remarks>A frame given to the window only to put the kept picture back counts as drawn.</remarks>
    public long FramesDrawn { get; private set; }
    public long FramesRun { get; private set; }

    /// <summary>Bytes of the pictures' textures loaded now.</summary>
    public long TextureBytes => _pictures?.TextureBytes ?? 0;

    /// <summary>The loaded faces; none before the window opens.</summary>
    public FontSet? Fonts => _fonts;

    public Letterbox Box => _window?.Box ?? Letterbox.Fit(DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight);

    /// <summary>Opens the client: log, world, services, window; then the game's set-up and its first scene (and the script, if any).</summary>
    public static DesktopApp Start(DesktopOptions options, Script? script = null)
    {
        var app = new DesktopApp(options, script, DataFolder.Resolve(options.DataDir));
        try
        {
            app.Open();
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    void Open()
    {
        Log.Info($"desktop: data in {DataDirectory}");
        if (DesktopWindow.MissingDisplay() is { } why) throw new InvalidOperationException(why);
        string startupUrl;
        if (_options.StartupUrl is { } given)
        {
            startupUrl = given;
        }
        else
        {
            // Before the window: the world must answer as soon as the first scene asks.
            _sandbox = SandboxWorld.StartAsync(SandboxFromEnvironment()).GetAwaiter().GetResult();
            startupUrl = _sandbox.BaseUrl;
            UseSandboxAddresses(_sandbox);
            Log.Info($"desktop: sandbox world started on {_sandbox.BaseUrl}");
        }
        Launch = new LaunchSettings(LaunchSettings.WithTrailingSlash(startupUrl), DataDirectory, _sandbox is not null);
        Host.SetService(Launch);

        _window = new DesktopWindow(Title) { SampleInput = _input.Sample };
        _fonts = FontSet.Load(AssetsDirectory);
        var measurer = new FontTextMeasurer(_fonts);
        Host.SetService<ITextMeasurer>(measurer);
        var clipboard = new RaylibClipboard();
        Host.SetService<IClipboard>(clipboard);
        var paths = new ResourcePaths(AssetsDirectory);
        _pictures = new PictureStore(paths);
        _painter = new Painter(_fonts);
        _renderer = new UiRenderer(_painter, _pictures, measurer, InPlace);

        Services = MakeServices(paths, clipboard);
        Host.SetService(Services);

        ConfigureGame(Host, Services, Launch.StartupBaseUrl);

        // A while after a scene loads, what the left one held is given back.
        Host.Scenes.SceneLoaded += _ => _tidy.SceneChanged(RunSeconds);

        if (_options.Link is { } link && Services.DynamicLinks is HeadlessDynamicLinks links) links.Deliver(link);
        Host.Scenes.Load(StartScene);
        if (_options.Scene is { } scene)
        {
            _door = new SceneDoor(Host.Scenes, scene, () => Services.InFlight);
            Log.Info($"desktop: --scene: \"{scene}\" opens once the splash has signed the account in");
        }
        if (_scriptToPlay is { } script)
        {
            _script = new ScriptRunner(script, Host, Ui, RequestScreenshot, _window.Minimise, _input.Drop, Overlays);
            Log.Info($"script: playing {script.Name}, {script.Steps.Count} steps");
        }
    }

    /// <summary>The sandbox world as a run starts it, with the switches of its environment.</summary>
    public static SandboxOptions SandboxFromEnvironment() => new()
    {
        LogTo = new SandboxLog(),
        Battles = Sandbox.Battles.BattleSettings.FromEnvironment(),
        Practice = Sandbox.Battles.PracticeSettings.FromEnvironment(),
        Feeds = Sandbox.Feeds.FeedSettings.FromEnvironment(),
        War = Sandbox.War.WarSettings.FromEnvironment(),
    };

    /// <summary>The sandbox is also the world of the e-mail login and registration, the stock index's service and the chat service.</summary>
    public static void UseSandboxAddresses(SandboxWorld sandbox)
    {
        ArgumentNullException.ThrowIfNull(sandbox);
        UseSandboxAddresses(sandbox.BaseUrl, sandbox.SocketUrl);
    }

    /// <summary>The same for a sandbox world served at these addresses by another process.</summary>
    public static void UseSandboxAddresses(string baseUrl, string socketUrl)
    {
        Game.Core.UrlsForWholeGame.DefaultServerURL = baseUrl;
        Game.Core.UrlsForWholeGame.DefaultSocketUrl = socketUrl;
        Game.Core.UrlsForWholeGame.StockIndexServiceAddress = baseUrl + Sandbox.Markets.StockIndexModule.Root;
        Game.Core.UrlsForWholeGame.ChatServiceAddress = baseUrl + Sandbox.Social.ChatModule.Root;
    }

    PlatformServices MakeServices(ResourcePaths paths, RaylibClipboard clipboard)
    {
        var main = Host.MainThread;
        var services = new PlatformServices(main);
        services.Settings = new FileSettings(DataDirectory);
        var secrets = SystemSecrets.Open(DataDirectory, ownDataFolder: _options.DataDir is { Length: > 0 });
        services.ProtectedSettings = secrets;
        services.SignIn = new DesktopSignIn(main, _options.AccountEmail, _options.AccountName);
        services.PushTokens = new DesktopPushTokens(main, secrets);
        _analytics = new FileAnalytics(Path.Combine(DataDirectory, "analytics.log"));
        services.Analytics = _analytics;
        // Links are built locally and the start link is delivered like one that opened the app.
        services.DynamicLinks = new HeadlessDynamicLinks(main);
        services.RewardedAds = new WindowRewardedAds(main, Overlays,
            failedLoads: WindowRewardedAds.FailedLoads(Environment.GetEnvironmentVariable(WindowRewardedAds.SwitchVariable)));
        services.ShareSheet = new ClipboardShareSheet(main, clipboard, Overlays);
        services.GalleryPicker = new DesktopGalleryPicker(main, Overlays, clipboard);
        // A script's walk never starts the system browser; the page it would have opened is in the log.
        var device = new DesktopDeviceInfo(DataDirectory, _scriptToPlay is null ? null : DesktopDeviceInfo.KeptClosed);
        services.DeviceInfo = device;
        services.WebView = new WindowWebView(main, Overlays, device);
        services.VideoPlayer = new WindowVideoPlayer(main, Overlays, InPlace);
        _sound = new RaylibSound(paths);
        services.Sound = _sound;
        return services;
    }

    /// <summary>Where the game joins the desktop host: its scenes, its global handler and its services.</summary>
    public static void ConfigureGame(GameHost host, PlatformServices services, string startupUrl)
        => Game.GameSetup.Configure(host, services, startupUrl);

    /// <summary>Takes a screenshot of the next drawn frame into this file (PNG).</summary>
    public void RequestScreenshot(string path) => _screenshotRequest = Path.GetFullPath(path);

    /// <summary>One frame: window events, input, the host's tick, drawing. False once the run should end.</summary>
    public bool Step()
    {
        if (_window is null || _disposed) return false;
        var dt = _firstFrame ? 1f / 60f : _window.FrameSeconds;
        _firstFrame = false;

        var ending = false;
        var closed = _window.CloseRequested;
        if (closed) ending = true;
        if (_options.ExitAfterSeconds is { } limit && RunSeconds + dt >= limit) ending = true;
        if (ending && _script is { Running: true } unfinished)
            unfinished.Abort(closed ? "the window was closed before the step finished" : $"--exit-after ({_options.ExitAfterSeconds} s) came before the step finished");
        if (ScriptOver()) ending = true;
        // Just before exiting, the screenshot that was asked for on the command line.
        if (ending && _options.ScreenshotFile is { } shot && _screenshotRequest is null && !_closing) RequestScreenshot(shot);
        _closing |= ending;

        if (_window.PauseChange() is { } paused)
        {
            Log.Info(paused ? "desktop: window minimised" : "desktop: window restored");
            Host.SetApplicationPaused(paused);
            // What was on the screen before the window was minimised may be gone; the kept frame is not.
            _mustPresent = true;
        }

        var box = _window.Box;
        _input.Collect(box);
        Overlays.Update(dt, _input);
        _bridge.Forward(_input, Ui, CursorOnWindow(box));
        _script?.Frame(dt);
        if (ScriptOver())
        {
            ending = true;
            _closing = true;
        }
        _sound?.Update();

        Host.Tick(dt);
        if (DoorFailed()) ending = true;
        Draw(box);
        if (_tidy.TakeDue(RunSeconds, Services.InFlight)) Tidy();
        else if (_pictures!.Sweep()) NativeHeap.GiveBack();
        RunSeconds += dt;
        return !ending;
    }

    /// <summary>
    /// True in the frame the script ends the run: a failure is reported once (log, standard error, a screenshot
    /// beside the log, exit status 3); a finished script ends the run unless a timed exit was asked for.
    /// </summary>
    bool ScriptOver()
    {
        if (_script is null || _scriptReported || _script.Running) return false;
        if (_script.Failure is { } failure)
        {
            _scriptReported = true;
            ExitStatus = 3;
            var dir = Path.GetDirectoryName(Path.GetFullPath(LogPath)) ?? ".";
            var shot = Path.Combine(dir, $"{Path.GetFileNameWithoutExtension(LogPath)}-failed-line{failure.Step.Line}.png");
            var message = $"script {_scriptToPlay!.Name} {failure}\n  screenshot: {shot}";
            Log.Error(message);
            Console.Error.WriteLine(message);
            RequestScreenshot(shot);
            return true;
        }
        if (_options.ExitAfterSeconds is not null) return false;
        _scriptReported = true;
        if (_options.ScreenshotFile is { } exitShot && _screenshotRequest is null) RequestScreenshot(exitShot);
        return true;
    }

    /// <summary>After the tick the door opens its scene; a start-up that went elsewhere first ends the run with status 1, once.</summary>
    bool DoorFailed()
    {
        if (_door is null) return false;
        _door.Frame();
        if (_door.Failure is not { } why) return false;
        _door = null;
        Log.Error(why);
        Console.Error.WriteLine(why);
        if (ExitStatus == 0) ExitStatus = 1;
        _closing = true;
        return true;
    }

    /// <summary>Whether the tidying after the last scene change is still to come.</summary>
    public bool TidyPending => _tidy.Pending;

    /// <summary>
    /// After a scene change, once its replies have come (or a few seconds more have passed): the left scene's objects are collected, the textures of
    /// its downloaded pictures freed, and the C heap's free pages given back.
    /// </summary>
    void Tidy()
    {
        // The aggressive mode also hands the managed heap's free space back, once per scene rather than never.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        _pictures!.Sweep(now: true);
        NativeHeap.GiveBack();
        // The collection holds the frame loop a moment; this says the window reads its input steadily again.
        Log.Info("desktop: tidied after the scene change");
    }

    /// <summary>The cursor is on the window when the system says so, or when it just moved to a place inside it.</summary>
    bool CursorOnWindow(Letterbox box)
    {
        if (Raylib.IsCursorOnScreen()) return true;
        var p = Raylib.GetMousePosition();
        return _input.Moved && p.X >= 0 && p.Y >= 0 && p.X < box.WindowWidth && p.Y < box.WindowHeight;
    }

    /// <summary>
    /// Records the frame's drawing and, where it differs from what the window shows, redraws only the changed
    /// parts into the kept frame (all of it after a scene change, a resize or a change of most of it); the window
    /// gets the kept frame only when it changed or a redraw is due, otherwise it keeps its last one and only reads events.
    /// </summary>
    void Draw(Letterbox box)
    {
        Record(box);
        var pictures = _pictures!.Generation;
        // A window that was covered is not always told so: the kept frame is given again when the window is
        // focused again, and now and then.
        var focused = Raylib.IsWindowFocused();
        if (focused != _wasFocused) _mustPresent = true;
        _wasFocused = focused;
        var window = new PixelRect(0, 0, box.WindowWidth, box.WindowHeight);
        var whole = _frame.Fit(box.WindowWidth, box.WindowHeight) || RedrawEveryFrame || _mustRedraw
            || box != _onScreenBox || pictures != _onScreenPictures;
        _damage.Clear();
        if (!whole)
        {
            _recorded.Damage(_onScreen, window, _damage);
            whole = !RetainedFrame.Plan(_damage, window);
        }
        var present = whole || _damage.Count > 0 || _mustPresent || _screenshotRequest is not null || RunSeconds - _drawnAt >= 5;
        if (!present)
        {
            _window!.FinishFrame(drew: false);
            return;
        }
        (_recorded, _onScreen) = (_onScreen, _recorded);
        _onScreenBox = box;
        _onScreenPictures = pictures;
        _drawnAt = RunSeconds;
        _mustRedraw = false;
        _mustPresent = false;

        if (whole) _frame.DrawWhole(_onScreen);
        else if (_damage.Count > 0) _frame.DrawParts(_onScreen, _damage);
        if (_screenshotRequest is { } asked) CheckKeptFrame(asked);
        Raylib.BeginDrawing();
        // A frame where a little changed is handed over in those parts where the window can take them; any
        // other is swapped in whole.
        var copy = whole || _damage.Count == 0 ? null : _window!.PartCopy;
        // The kept frame covers the window whole: nothing to clear first. After a swap the back buffer holds
        // nothing known, so the first frame handed over in parts puts all of it back first.
        if (copy is not null && _backHoldsFrame) _frame.Present(_damage);
        else _frame.Present();
        if (_screenshotRequest is { } path)
        {
            _screenshotRequest = null;
            CheckWindowFrame(path);
            Capture(path);
        }
        if (copy is null)
        {
            Raylib.EndDrawing();
            _backHoldsFrame = false;
        }
        else
        {
            _backHoldsFrame = copy.Copy(_damage, window.H);
            // Refused (the window's size changed under it): the next frame is swapped in whole.
            if (!_backHoldsFrame) _mustRedraw = true;
        }
        FramesDrawn++;
        _window!.FinishFrame(drew: copy is null);
    }

    void Record(Letterbox box)
    {
        _fonts!.Glyphs.BeginFrame();
        _painter!.BeginFrame(box, _recorded);
        try
        {
            _renderer!.Draw(Ui);
            _painter.SetClip(null);
            _painter.SetAlpha(1);
            Overlays.Draw(_painter, RunSeconds);
        }
        catch (Exception e)
        {
            Log.Error($"draw failed: {e.GetType().Name}: {e.Message}");
        }
        _painter.EndFrame();
        FramesRun++;
    }

    /// <summary>
    /// A script's screenshot also checks that the frame kept from parts is the picture the whole frame draws; a
    /// difference fails the script's step.
    /// </summary>
    void CheckKeptFrame(string shot)
    {
        if (_script is null) return;
        FailOnDifference(_frame.DiffersFromWhole(_onScreen), "the frame redrawn in parts differs from the whole frame", shot);
    }

    /// <summary>A script's screenshot also checks that the window was given the kept frame whole, however it was handed over.</summary>
    void CheckWindowFrame(string shot)
    {
        if (_script is null) return;
        FailOnDifference(_frame.DiffersFromScreen(), "the window's frame differs from the kept frame", shot);
    }

    void FailOnDifference(long differ, string what, string shot)
    {
        if (differ == 0) return;
        // The step running now may be the one after the screenshot's: the reason names the screenshot.
        var why = $"{what} at {differ} pixels (screenshot {Path.GetFileName(shot)})";
        Log.Error($"desktop: {why}");
        _script!.Abort(why);
    }

    static void Capture(string path)
    {
        // Read back what this frame drew, before the buffers swap.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"desktop: screenshot saved to {path}");
        else Log.Error($"desktop: the screenshot could not be written to {path}");
    }

    /// <summary>Frames until the window closes or the timed exit comes.</summary>
    public int Run()
    {
        while (Step()) { }
        return ExitStatus;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            _script?.Stop();
            _sound?.Dispose();
            _pictures?.Dispose();
            _fonts?.Dispose();
            if (_window is not null) _frame.Dispose();
            _window?.Dispose();
            Services?.Dispose();
            _analytics?.Dispose();
            if (_sandbox is not null)
            {
                _sandbox.DisposeAsync().AsTask().GetAwaiter().GetResult();
                Log.Info("desktop: sandbox world stopped");
            }
        }
        finally
        {
            Log.RemoveSink(_consoleSink);
            Log.RemoveSink(_logSink);
            _log.Dispose();
        }
    }
}
