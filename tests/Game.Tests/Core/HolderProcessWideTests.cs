/*
 * Checks the holders that keep session, token, scene-switch and address data in one object per
 * process, and the static service addresses beside them. Since this state outlives a single test,
 * the class resets it before and after each one and belongs to a collection that does not run in
 * parallel with others. The tests write through one Instance read and look through another, change
 * worlds, reset, and check which addresses follow the current world and which stay as they were at
 * creation.
 */
using System.Reflection;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// Tests that read or rewrite the process-wide holders run in this collection, alone, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide holders";
}

/// <summary>
/// The collection keeps other tests from touching the holders between a write and its assertion; a
/// new test class that changes them belongs here too.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class HolderProcessWideTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so this clears what earlier tests left, and
    /// Dispose clears what this one leaves.
    /// </summary>
    public HolderProcessWideTests() => ProcessWideHolders.ResetAllForTests();

    public void Dispose() => ProcessWideHolders.ResetAllForTests();

    [Theory]
    [InlineData(typeof(PlayerSession))]
    [InlineData(typeof(PlayerStaticUtilitty))]
    [InlineData(typeof(TokenStaticUtility))]
    [InlineData(typeof(SceneSwitchData))]
    [InlineData(typeof(UrlsForWholeGame))]
    public void Every_read_of_Instance_gives_the_one_object(Type holder)
    {
        // FlattenHierarchy lets reflection find a public static property that a base class
        // declares; without it, an inherited Instance would come back as null.
        var instance = holder.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!;

        var first = instance.GetValue(null);

        Assert.NotNull(first);
        Assert.IsType(holder, first);
        Assert.Same(first, instance.GetValue(null));
    }

    [Fact]
    public void A_value_written_by_one_scene_is_read_unchanged_by_the_next()
    {
        SceneSwitchData.Instance.sceneName = "RealBattle";
        // 2^53 + 1 fits in a long but not in a double, so a holder that passed the id through
        // floating point would return it one lower.
        SceneSwitchData.Instance.battleId = 9007199254740993L;
        PlayerSession.Instance.firstOpenOfTheDay = false;

        Assert.Equal("RealBattle", SceneSwitchData.Instance.sceneName);
        Assert.Equal(9007199254740993L, SceneSwitchData.Instance.battleId);
        Assert.False(PlayerSession.Instance.firstOpenOfTheDay);
    }

    [Fact]
    public void Choosing_a_second_world_keeps_what_its_start_up_does_not_overwrite()
    {
        var session = PlayerSession.Instance;
        var urls = UrlsForWholeGame.Instance;
        urls.serverURL = "http://world-one.test/";
        session.serverName = "One";
        session.serverKey = "one";
        session.playerId = 11;
        session.token = "token-of-world-one";
        session.tutorialLocation = "USA";
        session.gameEnded = true;

        // Changing worlds overwrites fields on the same objects and resets nothing. The tutorial
        // location and the ended flag are not written again, so they keep their values from the
        // first world.
        urls.serverURL = "http://world-two.test/";
        session.serverName = "Two";
        session.serverKey = "two";
        session.playerId = 22;
        session.token = "token-of-world-two";

        Assert.Same(session, PlayerSession.Instance);
        Assert.Same(urls, UrlsForWholeGame.Instance);
        Assert.Equal("USA", PlayerSession.Instance.tutorialLocation);
        Assert.True(PlayerSession.Instance.gameEnded);
        Assert.Equal(22, PlayerSession.Instance.playerId);
        // The address is built from the current serverURL, so the catalogue obtained before the
        // change gives the second world's host.
        Assert.Equal("http://world-two.test/mmorpg/common/countries/all", UrlsForWholeGame.Instance.urlForCountries);
    }

    [Fact]
    public void Resetting_for_tests_starts_a_holder_again_from_its_initial_values()
    {
        var before = PlayerSession.Instance;
        before.firstOpenOfTheDay = false;
        before.tutorialLocation = "India";

        // Drops the current object, so the next read of Instance creates a new one; a reference
        // taken earlier still points to the old object with its old values.
        PlayerSession.ResetForTests();

        Assert.NotSame(before, PlayerSession.Instance);
        Assert.True(PlayerSession.Instance.firstOpenOfTheDay);
        Assert.Null(PlayerSession.Instance.tutorialLocation);
    }

    [Fact]
    public void One_reset_starts_every_holder_used_so_far_and_the_static_addresses_again()
    {
        // Reading Instance creates the holders, so there are existing objects for the reset to
        // replace.
        var session = PlayerSession.Instance;
        var scene = SceneSwitchData.Instance;
        scene.sceneName = "RealBattle";
        UrlsForWholeGame.Instance.serverURL = "http://world.test/";
        UrlsForWholeGame.StartupServiceAddress = "http://startup.test:7000";
        UrlsForWholeGame.StockIndexServiceAddress = "http://index.test/";
        UrlsForWholeGame.DefaultServerURL = "http://default.test/";
        UrlsForWholeGame.DefaultSocketUrl = "ws://default.test/";

        ProcessWideHolders.ResetAllForTests();

        Assert.NotSame(session, PlayerSession.Instance);
        Assert.NotSame(scene, SceneSwitchData.Instance);
        Assert.Null(SceneSwitchData.Instance.sceneName);
        Assert.Null(UrlsForWholeGame.Instance.serverURL);
        // The server list address is built from StartupServiceAddress, so the loopback host here
        // shows that this static was reset too.
        Assert.Equal("http://127.0.0.1:8080/mmorpg/common/server/server-list", UrlsForWholeGame.Instance.urlForServerList);
        Assert.Equal("http://127.0.0.1:8080/", UrlsForWholeGame.StockIndexServiceAddress);
        Assert.Equal("http://127.0.0.1:8080/", UrlsForWholeGame.DefaultServerURL);
        Assert.Equal("ws://127.0.0.1:8080/", UrlsForWholeGame.DefaultSocketUrl);
    }

    [Fact]
    public void The_start_up_addresses_are_taken_when_the_catalogue_is_created_and_never_change()
    {
        UrlsForWholeGame.StartupServiceAddress = "http://startup.test:7000";
        // This first read creates the catalogue and fixes its start-up addresses. It relies on the
        // reset in the constructor: a catalogue left from an earlier test would hold that test's
        // address.
        var urls = UrlsForWholeGame.Instance;

        UrlsForWholeGame.StartupServiceAddress = "http://elsewhere.test/";
        // The world's address is set as well, to show that the start-up addresses do not follow
        // it.
        urls.serverURL = "http://world.test/";

        Assert.Equal("http://startup.test:7000/mmorpg/common/validate/apk-version", UrlsForWholeGame.Instance.urlForCheckBuild);
        Assert.Equal("http://startup.test:7000/mmorpg/common/server/server-list", UrlsForWholeGame.Instance.urlForServerList);
    }

    [Fact]
    public void A_paging_address_is_followed_only_while_it_points_into_the_current_world()
    {
        const string next = "http://world-one.test:8080/mmorpg/market/job-markets/search-job-market?page=1&size=30";
        // No world has been chosen after the reset, so there is nothing the address could belong
        // to and it is refused.
        Assert.Null(UrlBuilder.PagingAddress(next));

        UrlsForWholeGame.Instance.serverURL = "http://world-one.test:8080/";
        Assert.Equal(next, UrlBuilder.PagingAddress(next));
        // Same path and port but another host, so the result is null; a null address also gives
        // null instead of throwing.
        Assert.Null(UrlBuilder.PagingAddress("http://elsewhere.test:8080/mmorpg/market/job-markets/search-job-market?page=1"));
        Assert.Null(UrlBuilder.PagingAddress(null));

        UrlsForWholeGame.Instance.serverURL = "http://world-two.test:8080/";
        // The address accepted above is refused once the world has changed, so a paging link kept
        // from the first world is not followed in the second.
        Assert.Null(UrlBuilder.PagingAddress(next));
    }
}
