using Desktop.Tests.Support;

namespace Desktop.Tests.Scripting;

/// <summary>How one window script went: the client's exit status, its log and errors, and where it left its screenshots.</summary>
public sealed record ScriptPlay(string Name, int Status, string Folder, string Log, string Err, TimeSpan Took, string? Problem = null)
{
    public bool Passed => Status == 0 && Problem is null;

    /// <summary>The screenshot the client saved at the failing step, named in its report.</summary>
    public string? FailureShot => Err.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("screenshot: ", StringComparison.Ordinal))?["screenshot: ".Length..];

    /// <summary>What a person needs to see why it failed: the status, the errors, the log's tail and the failure screenshot.</summary>
    public string Report() =>
        $"{Name}: {Problem ?? $"exit status {Status}"} after {Took.TotalSeconds:0} s\n" +
        $"errors:\n{ClientProcess.Tail(Err.TrimEnd(), 12)}\n" +
        $"log ({Folder}):\n{ClientProcess.Tail(Log.TrimEnd(), 40)}\n" +
        $"failure screenshot: {FailureShot ?? "none"}";
}
