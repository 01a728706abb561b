/*
 * Fills the medals dialog and checks its rows and whether it is visible. Each test enters its own
 * BattleWorld first, because the dialog is reached through a static instance that belongs to the
 * loaded screen. Medals go in through LoadData, or through a round report given to
 * BattleHistoryUI, and are read back from the row objects under the dialog's parent. The alpha of
 * c stands for visibility: above 0 is open, 0 is closed.
 */
using Engine;
using Engine.Testing;
using Game.Battles;
using Game.Tests.Battles.PracticeBattle;
using Game.Tests.Battles.RealBattle;
using Game.Tests.Support;
using Sandbox.Dashboard;

namespace Game.Tests.Battles.Lobby;

/// <summary>The medals dialog of the real battle screen, loaded with a finished battle's medals.</summary>
public sealed class BattleMedalTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    static BattleMedalDTO Medal(string player, string medal, string? picture = null) => new() { playerName = player, medalName = medal, imageUri = picture };

    /// <summary>
    /// Looks the rows up again at each read, so a check made after a second load or inside a wait
    /// sees the rows of that moment.
    /// </summary>
    static IReadOnlyList<BattleMedalPrefabScript> Rows => LobbyWorld.Rows<BattleMedalPrefabScript>(BattleMedalUI.instance!.medalPrefabParent);

    [Fact]
    public void each_medal_shows_the_players_picture_and_name_and_the_medals_name_and_picture()
    {
        using var w = new BattleWorld(fixture).Enter();
        var picture = fixture.World.BaseUrl + DashboardModule.PicturesPath + "player.png";
        BattleMedalUI.instance!.LoadData([Medal("Li Wei", "War hero", picture), Medal("Maria Lopez", "Army Shield")]);
        // The picture comes over HTTP after LoadData has returned, so frames must run before it
        // can be checked.
        w.PumpUntil(() => Rows[0].pp!.sprite is not null, "the first player's picture arrives");

        Assert.True(BattleMedalUI.instance.c!.alpha > 0);
        // The picture path is more than the name with an underscore for the blank: "War hero" has
        // to find images/War_Hero with a capital H.
        Assert.Equal([("Li Wei", "War hero", "images/War_Hero"), ("Maria Lopez", "Army Shield", "images/Army_Shield")],
            Rows.Select(r => (r.playerName!.text, r.medalName!.text, r.medalImg!.sprite!.path)));
        Assert.Null(Rows[1].pp!.sprite);
    }

    [Fact]
    public void a_second_load_never_lists_a_medal_twice()
    {
        using var w = new BattleWorld(fixture).Enter();
        List<BattleMedalDTO> medals = [Medal("Li Wei", "War hero"), Medal("Maria Lopez", "Army Shield")];
        BattleMedalUI.instance!.LoadData(medals);
        // Rows that were appended instead of replaced would give four names here.
        BattleMedalUI.instance.LoadData(medals);
        Assert.Equal(["Li Wei", "Maria Lopez"], Rows.Select(r => r.playerName!.text));
    }

    [Fact]
    public void a_medal_the_game_does_not_know_keeps_the_template_picture_but_shows_its_name()
    {
        using var w = new BattleWorld(fixture).Enter();
        BattleMedalUI.instance!.LoadData([Medal("Li Wei", "Golden Boot")]);
        var row = Assert.Single(Rows);
        Assert.Equal("Golden Boot", row.medalName!.text);
        Assert.Null(row.medalImg!.sprite);
    }

    [Fact]
    public void the_close_button_hides_the_medals()
    {
        using var w = new BattleWorld(fixture).Enter();
        BattleMedalUI.instance!.LoadData(null);
        Assert.Empty(Rows);
        w.driver.Click(BattleMedalUI.instance!.Part("CloseButton"));
        Assert.Equal(0, BattleMedalUI.instance.c!.alpha);
    }

    /// <summary>
    /// The battle ends at 09:00:00. A report dated at that second or later opens the medals, one
    /// dated a second earlier does not, and round 2 does not even an hour after the end.
    /// </summary>
    [Theory]
    [InlineData(3, "2026-03-14 10:00:00", true)]
    [InlineData(3, "2026-03-14 09:00:00", true)]
    [InlineData(3, "2026-03-14 08:59:59", false)]
    [InlineData(2, "2026-03-14 10:00:00", false)]
    public void the_round_report_that_ends_the_battle_after_round_3_opens_the_medals(int round, string curDate, bool opens)
    {
        using var w = new BattleWorld(fixture).Enter();
        var report = new RealBattleHistoryPOJO
        {
            curDate = curDate, battleEndDate = "2026-03-14 09:00:00", curRound = round, attackerName = "China", defenderName = "USA",
            medals = [Medal("Li Wei", "War hero")],
        };
        // LoadData is not called here: LoadHistory has to pass the report's medals on by itself,
        // and when the dialog stays closed no row may be made either.
        BattleHistoryUI.instance!.LoadHistory(report, round);
        Assert.Equal(opens, BattleMedalUI.instance!.c!.alpha > 0);
        Assert.Equal(opens ? 1 : 0, Rows.Count);
    }
}
