namespace Engine.Platform;

/// <summary>The in-app web view. Its events reach game code on the main thread.</summary>
public interface IWebView
{
    bool IsVisible { get; }
    string? Url { get; }

    void Load(string url);

    /// <summary>Screen pixels kept free around the view.</summary>
    void SetMargins(int left, int top, int right, int bottom);

    void Show();
    void Hide();
    void RunScript(string script);

    /// <summary>Hides the view and forgets its page.</summary>
    void Close();

    event Action<string>? OnPageStarted;
    event Action<string>? OnPageLoaded;
    event Action<string>? OnError;
    event Action<string>? OnMessage;
}
