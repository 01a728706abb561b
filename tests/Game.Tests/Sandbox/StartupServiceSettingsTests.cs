/*
 * Starts a world with a chosen build number and a fixed clock, reads the build and server list
 * replies, then changes the state and reads both again. The second reads show that replies are
 * made from the state as it is at the request, not from the starting options.
 */
using System.Text.Json;
using Sandbox;
using Sandbox.Startup;

namespace Game.Tests.SandboxTests;

public sealed class StartupServiceSettingsTests
{
    [Fact]
    public async Task The_build_number_comes_from_the_options_and_the_list_time_from_the_world_clock_and_both_follow_the_state()
    {
        // The test starts its own world because it needs special options and changes the state;
        // disposal ends it.
        await using var world = await SandboxWorld.StartAsync(new SandboxOptions
        {
            BuildNumber = 7.25,
            Clock = new FixedClock(new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero)),
        });
        using var http = Http.Client();

        Assert.Equal("7.25", await http.GetStringAsync(world.BaseUrl + StartupModule.BuildPath));
        using (var list = JsonDocument.Parse(await http.GetStringAsync(world.BaseUrl + StartupModule.ServerListPath)))
            Assert.Equal("2030-05-06 07:08:09", list.RootElement.GetProperty("currentTime").GetString());

        world.State.Update<StartupState>(s =>
        {
            s.BuildNumber = 8.5;
            // The "{socketUrl}" text is a placeholder that the reply must fill with the world's
            // own socket address, while mainApiUrl must come back unchanged.
            s.Worlds.Add(new ServerListPojo { serverName = "Elsewhere", mainApiUrl = "http://127.0.0.1:9/", socketUrl = "{socketUrl}" });
        });

        Assert.Equal("8.5", await http.GetStringAsync(world.BaseUrl + StartupModule.BuildPath));
        using var after = JsonDocument.Parse(await http.GetStringAsync(world.BaseUrl + StartupModule.ServerListPath));
        var worlds = after.RootElement.GetProperty("serverList").EnumerateArray().ToArray();
        Assert.Equal(2, worlds.Length);
        Assert.Equal("http://127.0.0.1:9/", worlds[1].GetProperty("mainApiUrl").GetString());
        Assert.Equal(world.SocketUrl, worlds[1].GetProperty("socketUrl").GetString());
    }
}
