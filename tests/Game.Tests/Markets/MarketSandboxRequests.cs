using System.Net;
using System.Text;
using Game.Tests.SandboxTests;
using Game.Tests.Support;

namespace Game.Tests.Markets;

/// <summary>A market request to the shared sandbox world as a signed-in player sends it, and what came back.</summary>
public static class MarketSandboxRequests
{
    public const string Token = "tok-real-5ecret";

    /// <param name="token">The session token sent, or none to send the request without one.</param>
    public static async Task<(HttpStatusCode status, string body)> Send(this SandboxFixture sandbox, HttpMethod method, string path, string? json = null, string? token = Token)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(method, sandbox.World.BaseUrl + path);
        if (token is not null) request.Headers.TryAddWithoutValidation("AUTHORIZATION", token);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }
}
