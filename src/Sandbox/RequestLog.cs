namespace Sandbox;

/// <summary>The requests the world received, in arrival order; the oldest are forgotten past <see cref="Limit"/>,
/// so a long local run does not grow without end.</summary>
public sealed class RequestLog
{
    public const int Limit = 10_000;
    readonly List<SandboxRequest> items = new();
    readonly Signal signal = new();

    public IReadOnlyList<SandboxRequest> All
    {
        get { lock (items) return items.ToArray(); }
    }

    /// <summary>The requests to <paramref name="path"/>, matched as the fault switches match.</summary>
    public IReadOnlyList<SandboxRequest> To(string path)
    {
        lock (items) return items.Where(r => FaultSwitches.Matches(path, r.RawPath, r.Path)).ToArray();
    }

    public Task<SandboxRequest> WaitForAsync(Func<SandboxRequest, bool> match, CancellationToken cancellationToken = default) =>
        signal.WaitAsync(() => { lock (items) return items.FirstOrDefault(match); }, cancellationToken);

    public Task<SandboxRequest> WaitForAsync(string path, CancellationToken cancellationToken = default) =>
        WaitForAsync(r => FaultSwitches.Matches(path, r.RawPath, r.Path), cancellationToken);

    public void Clear()
    {
        lock (items) items.Clear();
    }

    internal void Add(SandboxRequest request)
    {
        lock (items)
        {
            if (items.Count == Limit) items.RemoveAt(0);
            items.Add(request);
        }
        signal.Raise();
    }
}
