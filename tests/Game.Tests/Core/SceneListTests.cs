/*
 * Checks where scene names without a scene of their own lead when loaded in a RealWorld. Each test
 * creates its world against a scripted server, loads a name and compares the active scene;
 * DisposeAsync then drops the world before the server it talks to.
 */
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The names screens load that no scene of their own stands behind, with the game's scene list.</summary>
public sealed class SceneListTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    RealWorld? world;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        world?.Dispose();
        await server.DisposeAsync();
    }

    [Theory]
    [InlineData("DashBoardMenuBar", "MenuPage")]
    [InlineData("TrainInitial", "Train")]
    public void a_name_without_a_scene_of_its_own_opens_the_scene_a_player_expects(string loaded, string opened)
    {
        world = new RealWorld(server.BaseUrl);
        // A player past the training tutorial.
        world.services.Settings.SetString("firstTimeTrain", "true");
        world.Load(loaded);
        Assert.Equal(opened, world.Active);
    }

    /// <summary>
    /// The outcome depends on whether the build contains PreOrderMarket. MenuPage is loaded first
    /// so that a refused load can be recognised: the active scene stays MenuPage and the log names
    /// PreOrderInitial.
    /// </summary>
    [Fact]
    public void the_pre_order_entry_goes_where_the_pre_order_market_goes_and_is_refused_while_it_is_not_in_the_build()
    {
        world = new RealWorld(server.BaseUrl);
        world.Load("MenuPage");
        Engine.SceneManager.LoadScene("PreOrderInitial");
        world.driver.Frames();
        if (world.host.Scenes.Contains("PreOrderMarket"))
        {
            Assert.Equal("PreOrderMarket", world.Active);
            return;
        }
        Assert.Equal("MenuPage", world.Active);
        Assert.True(world.Logged("scene \"PreOrderInitial\" is not in the build"));
    }
}
