namespace Engine.Platform;

/// <summary>Records what the view was asked to do; a load starts and finishes at once.</summary>
public sealed class HeadlessWebView(MainThreadQueue mainThread) : IWebView
{
    public bool IsVisible { get; private set; }
    public string? Url { get; private set; }
    public (int Left, int Top, int Right, int Bottom) Margins { get; private set; }
    public List<string> Scripts { get; } = new();

    public event Action<string>? OnPageStarted;
    public event Action<string>? OnPageLoaded;
    public event Action<string>? OnError;
    public event Action<string>? OnMessage;

    public void Load(string url)
    {
        Url = url;
        mainThread.Post(() => OnPageStarted?.Invoke(url));
        mainThread.Post(() => OnPageLoaded?.Invoke(url));
    }

    public void SetMargins(int left, int top, int right, int bottom) => Margins = (left, top, right, bottom);
    public void Show() => IsVisible = true;
    public void Hide() => IsVisible = false;
    public void RunScript(string script) => Scripts.Add(script);

    public void Close()
    {
        IsVisible = false;
        Url = null;
    }

    /// <summary>The page reports a message or an error (from any thread).</summary>
    public void PageMessage(string message) => mainThread.Post(() => OnMessage?.Invoke(message));
    public void PageError(string error) => mainThread.Post(() => OnError?.Invoke(error));
}
