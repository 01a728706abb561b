/*
 * Starts a world with one extra module beside the default ones and checks that both kinds of route
 * answer. The module keeps its count in the world's state under the type Counter, and the test
 * reads that same count back through world.State.
 */
using Microsoft.AspNetCore.Builder;
using Sandbox;

namespace Game.Tests.SandboxTests;

public sealed class ModuleTests
{
    sealed class Counter
    {
        public int hits;
    }

    sealed class CounterModule : ISandboxModule
    {
        public void Map(WebApplication app, SandboxState state) =>
            app.MapPost("mmorpg/test/count", () =>
            {
                // Nothing sets up a Counter beforehand; the first reply of 1 shows that it starts
                // at zero on first use.
                state.Update<Counter>(c => c.hits++);
                return SandboxJson.Reply(state.Read<Counter, int>(c => c.hits));
            });
    }

    [Fact]
    public async Task A_listed_module_maps_its_routes_next_to_the_default_ones_and_its_state_is_reachable()
    {
        // The list given here is the whole set of modules, so the defaults are spread into it; the
        // version route asked for at the end depends on them.
        await using var world = await SandboxWorld.StartAsync(new SandboxOptions { Modules = [.. SandboxModules.Default, new CounterModule()] });
        using var http = Http.Client();

        using (var first = await http.PostAsync(world.BaseUrl + "mmorpg/test/count", null)) Assert.Equal("1", await first.Content.ReadAsStringAsync());
        // The base address already ends in a slash, so this path begins with two; it must reach
        // the same route and count on to 2.
        using (var second = await http.PostAsync(world.BaseUrl + "/mmorpg/test/count", null)) Assert.Equal("2", await second.Content.ReadAsStringAsync());

        Assert.Equal(2, world.State.Read<Counter, int>(c => c.hits));
        Assert.Equal("1", await http.GetStringAsync(world.BaseUrl + "mmorpg/common/validate/apk-version"));
    }
}
