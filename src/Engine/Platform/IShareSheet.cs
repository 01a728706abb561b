namespace Engine.Platform;

public enum ShareResult { Unknown, Shared, NotShared }

public interface IShareSheet
{
    /// <summary>Opens the share sheet; the result reaches the callback on the main thread.</summary>
    void Share(string subject, string text, string? link, Action<ShareResult> done);
}

public sealed record SharedItem(string Subject, string Text, string? Link);
