using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Startup;

/// <summary>The start-up service: the build-number check and the world list, which names the sandbox as its one world.</summary>
public sealed class StartupModule : ISandboxModule
{
    public const string BuildPath = "mmorpg/common/validate/apk-version";
    public const string ServerListPath = "mmorpg/common/server/server-list";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        var list = state.Data.Load<ServerListMainPojo>("startup/server-list.json");
        state.Set(new StartupState { BuildNumber = state.Options.BuildNumber, Worlds = list.serverList });

        // A bare JSON number.
        app.MapGet(BuildPath, () => SandboxJson.Reply(state.Read<StartupState, double>(s => s.BuildNumber)));
        app.MapGet(ServerListPath, () => SandboxJson.Reply(ServerList(state)));
    }

    static ServerListMainPojo ServerList(SandboxState state)
    {
        var worlds = state.Read<StartupState, List<ServerListPojo>>(s => s.Worlds.Select(w => w.Copy()).ToList());
        foreach (var w in worlds)
        {
            w.mainApiUrl = Fill(w.mainApiUrl, state);
            w.socketUrl = Fill(w.socketUrl, state);
        }
        return new ServerListMainPojo
        {
            serverList = worlds,
            currentTime = state.Clock.GetUtcNow().UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
        };
    }

    static string? Fill(string? address, SandboxState state) =>
        address?.Replace("{baseUrl}", state.BaseUrl, StringComparison.Ordinal)
            .Replace("{socketUrl}", state.SocketUrl, StringComparison.Ordinal);
}
