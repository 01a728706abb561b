namespace Game.Tests.SandboxTests;

static class Http
{
    /// <summary>A failsafe for waits on loopback events; a passing test never comes near it.</summary>
    public static CancellationToken Failsafe() => new CancellationTokenSource(TimeSpan.FromSeconds(20)).Token;

    /// <summary>A client of its own per test, so no pooled connection carries over (a pooled one may be retried on a drop).</summary>
    public static HttpClient Client() => new();
}

sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
