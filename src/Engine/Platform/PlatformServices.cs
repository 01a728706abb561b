namespace Engine.Platform;

/// <summary>
/// One instance of each platform service, filled by the host. A new container holds the headless set:
/// real HTTP and WebSocket on the standard library, settings in memory, and recording stand-ins for the rest.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    public MainThreadQueue MainThread { get; }

    public IWebRequests WebRequests { get; set; }
    public IWebSocketFactory WebSockets { get; set; }
    public ISettings Settings { get; set; }
    public IProtectedSettings ProtectedSettings { get; set; }
    public IImageDownloader ImageDownloader { get; set; }
    public ISignInService SignIn { get; set; }
    public IPushTokenService PushTokens { get; set; }
    public IAnalytics Analytics { get; set; }
    public IDynamicLinks DynamicLinks { get; set; }
    public IRewardedAds RewardedAds { get; set; }
    public IShareSheet ShareSheet { get; set; }
    public IGalleryPicker GalleryPicker { get; set; }
    public IWebView WebView { get; set; }
    public IVideoPlayer VideoPlayer { get; set; }
    public ISound Sound { get; set; }
    public IDeviceInfo DeviceInfo { get; set; }

    public PlatformServices(MainThreadQueue mainThread, SignInAccount? account = null)
    {
        MainThread = mainThread;
        var http = new HttpWebRequests();
        WebRequests = http;
        WebSockets = new ClientWebSocketFactory(mainThread);
        Settings = new MemorySettings();
        ProtectedSettings = new MemoryProtectedSettings();
        ImageDownloader = new WebImageDownloader(http);
        SignIn = new HeadlessSignIn(mainThread, account);
        PushTokens = new HeadlessPushTokens(mainThread);
        Analytics = new RecordingAnalytics();
        DynamicLinks = new HeadlessDynamicLinks(mainThread);
        RewardedAds = new HeadlessRewardedAds(mainThread);
        ShareSheet = new HeadlessShareSheet(mainThread);
        GalleryPicker = new HeadlessGalleryPicker(mainThread);
        WebView = new HeadlessWebView(mainThread);
        VideoPlayer = new HeadlessVideoPlayer(mainThread);
        Sound = new HeadlessSound();
        DeviceInfo = new HeadlessDeviceInfo();
    }

    /// <summary>
    /// Outcomes the services still owe the main thread (requests out, sockets connecting or closing, files being read)
    /// plus actions queued for it; zero when nothing more arrives without new input.
    /// </summary>
    public int InFlight
    {
        get
        {
            return MainThread.Count + Owed(WebRequests) + Owed(WebSockets) + Owed(ImageDownloader) + Owed(GalleryPicker) + Owed(SignIn);
        }
    }

    static int Owed(object service) => service is IInFlight owes ? owes.InFlight : 0;

    /// <summary>Releases the services that hold connections or files.</summary>
    public void Dispose()
    {
        foreach (var service in new object[] { WebRequests, WebSockets, ImageDownloader })
            (service as IDisposable)?.Dispose();
    }
}
