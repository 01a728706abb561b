namespace Engine.Platform;

/// <summary>Builds links locally (domain + "/" + a code) and delivers links handed to it.</summary>
public sealed class HeadlessDynamicLinks(MainThreadQueue mainThread) : IDynamicLinks
{
    readonly LateEvent<string> _received = new(mainThread, replayLast: true);
    readonly List<DynamicLinkRequest> _requests = new();

    public IReadOnlyList<DynamicLinkRequest> Requests => _requests;

    /// <summary>When set, every build ends this way instead of succeeding.</summary>
    public DynamicLinkStatus? ForcedOutcome { get; set; }

    public event Action<string>? OnLinkReceived
    {
        add => _received.Add(value);
        remove => _received.Remove(value);
    }

    public void BuildShortLink(DynamicLinkRequest request, Action<DynamicLinkResult> done)
    {
        _requests.Add(request);
        var result = ForcedOutcome switch
        {
            DynamicLinkStatus.Cancelled => new DynamicLinkResult(DynamicLinkStatus.Cancelled, null, "cancelled"),
            DynamicLinkStatus.Failed => new DynamicLinkResult(DynamicLinkStatus.Failed, null, "link service unavailable"),
            _ => new DynamicLinkResult(DynamicLinkStatus.Built, ShortFor(request), ""),
        };
        mainThread.Post(() => done(result));
    }

    /// <summary>From any thread: the app was opened through this link.</summary>
    public void Deliver(string link) => _received.Raise(link);

    static string ShortFor(DynamicLinkRequest request)
    {
        var length = request.UnguessablePath ? 17 : 4;
        var code = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(length))[..length].ToLowerInvariant();
        return request.DomainPrefix.TrimEnd('/') + "/" + code;
    }
}
