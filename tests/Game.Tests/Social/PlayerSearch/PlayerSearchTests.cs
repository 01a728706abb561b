/*
 * Follows three ways to another player's profile: a suggestion under the header's search box, a
 * row of the full result list and a row of a party's member list. SearchFromHeader covers the
 * steps the first two share and hands back the open client world, which the test must dispose.
 * Each way ends in the same profile scene, where the shown name is checked, and for the suggestion
 * and the party member the requested id too, so a row that opens the wrong player is noticed.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Social;
using Game.Tests.Politics.Party;
using Game.Tests.Support;
using Sandbox.Social;

namespace Game.Tests.Social.PlayerSearch;

/// <summary>Finding players by name and opening their profiles: the header's suggestions, the full list and a party's members.</summary>
public sealed class PlayerSearchTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    public PlayerSearchTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
    }

    static PlayerProfilePanelPrefabScript Shown => PlayerProfileAfterSearch.instance.PlayerProfilePanel!;

    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    /// <summary>
    /// Takes the first text found in each row, which is the player's name in both the suggestion
    /// rows and the result rows.
    /// </summary>
    static IReadOnlyList<string> Names(GameObject content) =>
        HeadlessDriver.Rows(content).Select(r => r.GetComponentsInChildren<Text>()[0].text).ToList();

    /// <summary>
    /// The profile scene serves just as a place where the header is present. Settle comes before
    /// typing, so the scene's own loading is over when the search starts.
    /// </summary>
    RealWorld SearchFromHeader(string name)
    {
        var w = new RealWorld(sandbox.World.BaseUrl);
        w.Load("PlayerProfile");
        w.Settle();
        w.Type(HeaderPrefabScript.instance.searchInput!, name);
        w.Click(HeaderPrefabScript.instance.Part("SearchButton"));
        return w;
    }

    [Fact]
    public void a_suggestion_row_opens_the_profile_of_the_player_it_names_with_every_medal_kind()
    {
        using var w = SearchFromHeader("Li");
        var rows = HeadlessDriver.Rows(HeaderPrefabScript.instance.searchRowContainer!);
        // "Li" is found anywhere in a name and in either case: at the start, within "Lindqvist"
        // and within "Oliver".
        Assert.Equal(["Li Wei", "Tomas Lindqvist", "Oliver Grant"], Names(HeaderPrefabScript.instance.searchRowContainer!));
        w.Click(rows[0]);
        Assert.Equal("PlayerProfileAfterSearch", w.Active);
        Assert.Equal("id=1234", Assert.Single(Sent(ProfilesModule.OtherPath)).Query);
        Assert.Equal(("Li Wei", "India"), (w.Text(Shown.t_PlayerName!), w.Text(Shown.t_Citizenship!)));
        var medals = HeadlessDriver.Rows(PlayerProfileAfterSearch.instance.ParentContentForMedal!)
            .Select(r => r.GetChild(1).GetComponent<Text>()!.text + " " + r.GetChild(2).GetComponent<Text>()!.text);
        // Kinds the player holds none of appear with a 0 here, whereas the own profile leaves them
        // out.
        Assert.Equal(["War hero 0", "Hardworker 0", "Superior Attacker 1", "Army Shield 1", "Rigorous Trainer 0", "Business tycoon 0", "Best Politician 0"], medals);
    }

    [Fact]
    public void view_more_lists_every_hit_and_the_second_of_three_rows_opens_that_players_profile()
    {
        using var w = SearchFromHeader("Li");
        w.Click(HeaderPrefabScript.instance.viewMoreButton!);
        Assert.Equal("PlayerSearchedScene", w.Active);
        var list = SearchPlayerResult.instance;
        Assert.Equal(["Li Wei", "Tomas Lindqvist", "Oliver Grant"], Names(list.rowParent!));
        // Only the last request is read, because the header's own search may have used the same
        // path before.
        Assert.Equal("name=Li", Sent(Sandbox.Header.HeaderModule.SearchPath)[^1].Query);

        // The middle of three rows is clicked so that rows all bound to the first or the last
        // player would open the wrong profile.
        w.Click(HeadlessDriver.Rows(list.rowParent!)[1]);
        Assert.Equal("PlayerProfileAfterSearch", w.Active);
        // The clicked id is held in a shared object, through which it outlives the change of
        // scene.
        Assert.Equal(2203, SearchStaticutility.Instance.PlayerIdSearched);
        Assert.Equal("Tomas Lindqvist", w.Text(Shown.t_PlayerName!));
    }

    [Fact]
    public void a_search_that_finds_nobody_says_so()
    {
        using var w = SearchFromHeader("nobody-by-this-name");
        w.Click(HeaderPrefabScript.instance.viewMoreButton!);
        Assert.Empty(HeadlessDriver.Rows(SearchPlayerResult.instance.rowParent!));
        Assert.True(SearchPlayerResult.instance.emptyText!.activeSelf);
    }

    [Fact]
    public void a_party_member_row_opens_that_members_profile()
    {
        // The token must be known to the world as player 3001 before the party client starts to
        // use it.
        sandbox.SignIn("tok-grace", 3001);
        using var w = new PartyWorld(sandbox.World.BaseUrl, 3001, "tok-grace").Enter("PoliticalParty");
        w.Click(PartyWorld.MembersButton);
        // Finds the row by its first text and not by position; Single fails if the name is missing
        // or appears twice.
        var marcus = HeadlessDriver.Rows(PartyWorld.MemberRows).Single(r => r.GetComponentInChildren<Text>()!.text == "Marcus Reyes");
        w.Click(marcus);
        Assert.Equal("PlayerProfileAfterSearch", w.Active);
        Assert.Equal("id=3002", Assert.Single(Sent(ProfilesModule.OtherPath)).Query);
        Assert.Equal("Marcus Reyes", w.Text(Shown.t_PlayerName!));
    }
}
