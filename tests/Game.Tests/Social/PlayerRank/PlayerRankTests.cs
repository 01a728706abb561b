/*
 * Checks the rank scene's national and global lists, its criterion dropdown and its name search
 * against a sandbox whose players are given known damage and strength. The constructor sets these
 * figures and only then loads the scene, since loading asks for the national list at once.
 * Switching lists and choosing a criterion send requests, which the tests count and read from the
 * world's log; searching filters the rows already held. Rows and Names read the screen anew each
 * time, so a list kept in a local shows an earlier state.
 */
using Engine.UI;
using Game.Social;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Social;

namespace Game.Tests.Social.PlayerRank;

/// <summary>The rank lists against the sandbox world: the sample player's countrymen first, everyone at the switch.</summary>
public sealed class PlayerRankTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public PlayerRankTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        // Cleared before the client loads, so the log holds the scene's own first request and
        // nothing from an earlier test.
        sandbox.World.Requests.Clear();
        // Damage decides the unfiltered lists, strength the criterion below: the two orders differ.
        sandbox.Change(1042, p => (p.TotalDamage, p.Strength) = (900, 10)); // Anna Keller, USA
        sandbox.Change(1352, p => (p.TotalDamage, p.Strength) = (7.2, 5000)); // Diana Brandt, USA
        sandbox.Change(845, p => (p.TotalDamage, p.Strength) = (99999, 1)); // Aiko Tanaka, elsewhere
        w = new RealWorld(sandbox.World.BaseUrl);
        w.Load("PlayerRank");
        w.Settle();
    }

    public void Dispose() => w.Dispose();

    static Game.Social.PlayerRank Rank => Game.Social.PlayerRank.registered!;
    static Dropdown Criteria => PlayerProfileFilterDropdown.registered!.filterDropdown!;
    List<PlayerRankPrefabScript> Rows => Rank.ParentForPlayerRank!.children.Select(r => r.GetComponent<PlayerRankPrefabScript>()!).ToList();
    List<string> Names => Rows.Select(r => w.Text(r.t_name!)).ToList();
    IReadOnlyList<SandboxRequest> Asked(string path) => sandbox.World.Requests.To(path);

    [Fact]
    public void the_national_list_comes_first_best_damage_first_without_countries_and_the_own_row_tinted()
    {
        // The button names the list it leads to, while the header names the one on show; the two
        // texts therefore differ.
        Assert.Equal("GLOBAL RANK", w.Text(Rank.ToggleBtn!));
        Assert.Equal("National Rank", w.Text(Rank.headerForGlobalOrNationalRank!));
        Assert.False(w.Shown(Rank.headerForNationality));
        Assert.Equal("playerId=1001", Assert.Single(Asked(RanksModule.BeforeLocalPath)).Query);
        Assert.Equal(["Sandbox Player", "Anna Keller", "Diana Brandt"], Names.Take(3));
        Assert.DoesNotContain("Aiko Tanaka", Names);
        Assert.All(Rows, r => Assert.False(w.Shown(r.globalInfo)));
        // The third row belongs to the player with 7.2 damage, which the list shows as "07": no
        // fraction and at least two digits.
        var diana = Rows[2];
        Assert.Equal(["3", "07"], new[] { diana.t_rank!, diana.t_totalDamage! }.Select(t => w.Text(t)));
        // The first row is the player's own. It must differ in colour from the second, while the
        // second and third agree, so the tint can't be mere alternation.
        Assert.NotEqual(Rows[0].background!.color, Rows[1].background!.color);
        Assert.Equal(Rows[1].background!.color, Rows[2].background!.color);
        Assert.Equal(["Total Damage", "Strength", "Skill"], Criteria.Options());
    }

    [Fact]
    public void the_switch_shows_everyone_with_their_countries_and_the_second_switch_the_countrymen_again()
    {
        w.Click(Rank.ToggleBtn!);
        Assert.Equal("Local Rank", w.Text(Rank.ToggleBtn!));
        Assert.Equal("Global Rank", w.Text(Rank.headerForGlobalOrNationalRank!));
        Assert.True(w.Shown(Rank.headerForNationality));
        Assert.Single(Asked(RanksModule.BeforeGlobalPath));
        Assert.Equal("Aiko Tanaka", Names[0]);
        Assert.Equal("India", w.Text(Rows[0].t_Nationality!));
        Assert.True(w.Shown(Rows[0].globalInfo));

        w.Click(Rank.ToggleBtn!);
        Assert.Equal("GLOBAL RANK", w.Text(Rank.ToggleBtn!));
        Assert.Equal("National Rank", w.Text(Rank.headerForGlobalOrNationalRank!));
        Assert.False(w.Shown(Rank.headerForNationality));
        // One request came from loading the scene and one from switching back: the national list
        // is fetched again, not kept.
        Assert.Equal(2, Asked(RanksModule.BeforeLocalPath).Count);
        Assert.Equal("Sandbox Player", Names[0]);
    }

    [Fact]
    public void a_criterion_asks_the_shown_list_again_encoded_and_shows_the_worlds_order_with_the_options_kept()
    {
        // The player with the least damage of the three holds 5000 strength, so she moves from
        // third to first only if the world's order by strength is shown.
        w.Choose(Criteria, "Strength");
        Assert.Equal("playerId=1001&criteria=Strength", Assert.Single(Asked(RanksModule.LocalPath)).Query);
        Assert.Equal("Diana Brandt", Names[0]);
        Assert.Equal(["Total Damage", "Strength", "Skill"], Criteria.Options());
        Assert.Equal("Strength", w.Text(Criteria));

        w.Click(Rank.ToggleBtn!);
        // Switching lists puts the dropdown back to the first criterion, although "Strength" was
        // chosen for the other list.
        Assert.Equal("Total Damage", w.Text(Criteria));
        // "Total Damage" is already selected after the switch, so another criterion is chosen
        // first to make going back to it a real change.
        w.Choose(Criteria, "Skill");
        w.Choose(Criteria, "Total Damage");
        Assert.Equal(["playerId=1001&criteria=Skill", "playerId=1001&criteria=Total%20Damage"], Asked(RanksModule.GlobalPath).Select(r => r.Query));
        Assert.Equal("Aiko Tanaka", Names[0]);
    }

    [Fact]
    public void a_search_keeps_the_names_holding_the_text_in_any_case_asks_nothing_and_an_empty_one_brings_all_back()
    {
        // A criterion is applied before the search, so that clearing the search must bring back
        // the strength order and not the one first loaded.
        w.Choose(Criteria, "Strength");
        var all = Names;
        var before = sandbox.World.Requests.All.Count;

        w.Type(Rank.searchInputField!, "aNN");
        w.Click(Rank.searchButton!);
        // The expected names are filtered from the earlier list, which checks that the search
        // keeps the order as well as the matches.
        Assert.Equal(all.Where(n => n.Contains("ann", StringComparison.OrdinalIgnoreCase)), Names);
        Assert.Contains("Anna Keller", Names);
        Assert.Equal(before, sandbox.World.Requests.All.Count);

        w.Type(Rank.searchInputField!, "nobody by this name");
        w.Click(Rank.searchButton!);
        Assert.Empty(Names);
        Assert.True(w.Shown(Rank.emptyText));

        // The text selected and deleted: the field is empty.
        w.Type(Rank.searchInputField!, "");
        w.driver.Key(Engine.Input.Key.Delete);
        Assert.Equal("", w.Text(Rank.searchInputField!));
        w.Click(Rank.searchButton!);
        Assert.Equal(all, Names);
    }

    [Fact]
    public void a_refused_list_leaves_the_rows_and_the_switch_sets_its_texts_before_asking()
    {
        var rows = Names;
        // The fault answers one request to the global list only, so the national rows already on
        // screen came from a normal reply.
        sandbox.World.Faults.Set(RanksModule.BeforeGlobalPath, Fault.Json(404, """{"status":"404","message":"No ranks today"}"""), times: 1);
        w.Click(Rank.ToggleBtn!);
        Assert.Equal("No ranks today", w.Text(SceneWorld.ErrorText));
        // The header already reads global while the rows are still the national ones, because the
        // texts change before the reply is known.
        Assert.Equal("Global Rank", w.Text(Rank.headerForGlobalOrNationalRank!));
        Assert.Equal(rows, Names);
    }
}
