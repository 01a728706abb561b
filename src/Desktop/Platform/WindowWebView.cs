using Desktop.Overlays;
using Engine;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// The web view on the desktop: no page engine, so a labelled frame within the margins names the page and
/// offers it to the system browser (http and https only). Loads report started and loaded at once.
/// </summary>
public sealed class WindowWebView(MainThreadQueue mainThread, OverlayLayer overlays, IDeviceInfo device) : IWebView
{
    WebViewOverlay? _overlay;
    (int left, int top, int right, int bottom) _margins;

    public bool IsVisible => _overlay is { IsOpen: true };
    public string? Url { get; private set; }

    public event Action<string>? OnPageStarted;
    public event Action<string>? OnPageLoaded;
    public event Action<string>? OnError;

    /// <summary>The desktop frame runs no page, so no page ever sends a message.</summary>
    public event Action<string>? OnMessage { add { } remove { } }

    public void Load(string url)
    {
        Url = url;
        if (!BrowserAddress.TryParse(url, out _))
        {
            mainThread.Post(() => OnError?.Invoke("only http and https pages open"));
            return;
        }
        mainThread.Post(() => OnPageStarted?.Invoke(url));
        mainThread.Post(() => OnPageLoaded?.Invoke(url));
    }

    public void SetMargins(int left, int top, int right, int bottom) => _margins = (left, top, right, bottom);

    public void Show()
    {
        if (IsVisible) return;
        _overlay = overlays.Show(new WebViewOverlay(() => Url, () => _margins, OpenInBrowser));
    }

    public void Hide()
    {
        _overlay?.Close();
        _overlay = null;
    }

    public void RunScript(string script) => Log.Info("web view: scripts do not run in the desktop frame");

    public void Close()
    {
        Hide();
        Url = null;
    }

    void OpenInBrowser(string url)
    {
        if (!device.OpenUrl(url)) mainThread.Post(() => OnError?.Invoke("the address cannot be opened"));
    }
}
