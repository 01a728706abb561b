using System.Text;

namespace Sandbox;

/// <summary>One request as it reached the world.</summary>
public sealed class SandboxRequest
{
    public required string Method { get; init; }

    /// <summary>The path exactly as sent, before decoding ("//mmorpg/a" stays so).</summary>
    public required string RawPath { get; init; }

    /// <summary>The path with runs of slashes made one, as the world's routes look it up.</summary>
    public required string Path { get; init; }

    /// <summary>The query as sent, without "?".</summary>
    public required string Query { get; init; }

    public required IReadOnlyDictionary<string, string> Headers { get; init; }
    public required byte[] Body { get; init; }
    public bool IsWebSocket { get; init; }

    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}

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
