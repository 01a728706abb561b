namespace Engine.Platform;

public interface IShareSheet
{
    /// <summary>Opens the share sheet; the result reaches the callback on the main thread.</summary>
    void Share(string subject, string text, string? link, Action<ShareResult> done);
}
