/*
 * Keeps each share request in a list and posts a preset result to the caller through the main
 * thread's queue.
 */
namespace Engine.Platform;

/// <summary>Records what was shared and answers with <see cref="NextResult"/>.</summary>
public sealed class HeadlessShareSheet(MainThreadQueue mainThread) : IShareSheet
{
    readonly List<SharedItem> _shared = new();

    public ShareResult NextResult { get; set; } = ShareResult.Shared;
    public IReadOnlyList<SharedItem> Shared => _shared;

    public void Share(string subject, string text, string? link, Action<ShareResult> done)
    {
        _shared.Add(new SharedItem(subject, text, link));
        // Read at call time, so a later change to NextResult affects only later shares.
        var result = NextResult;
        mainThread.Post(() => done(result));
    }
}
