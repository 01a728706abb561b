namespace Game.Tests.SandboxTests;

static class Http
{
    /// <summary>A failsafe for waits on loopback events; a passing test never comes near it.</summary>
    public static CancellationToken Failsafe() => new CancellationTokenSource(TimeSpan.FromSeconds(20)).Token;

    /// <summary>A client of its own per test, so no pooled connection carries over (a pooled one may be retried on a drop).</summary>
    public static HttpClient Client() => new();

    /// <summary>Sends a request as the player the token names (a body makes it a POST); the status and the JSON reply.</summary>
    public static async Task<(System.Net.HttpStatusCode status, System.Text.Json.JsonElement body)> Send(string baseUrl, string token, string path, string? json = null)
    {
        using var http = Client();
        using var request = new HttpRequestMessage(json is null ? HttpMethod.Get : HttpMethod.Post, baseUrl + path);
        request.Headers.Add("AUTHORIZATION", token);
        if (json is not null) request.Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Failsafe());
        return (reply.StatusCode, System.Text.Json.JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone());
    }
}

sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}

/// <summary>The world's clock, moved by the test.</summary>
sealed class MovableClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now = start;
    public override DateTimeOffset GetUtcNow() => Now;
}
