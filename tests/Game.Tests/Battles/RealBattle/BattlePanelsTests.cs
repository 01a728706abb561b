/*
 * Drives the battle screen with messages built by Initial and Hit, or lets the sandbox world
 * answer real clicks, and reads the result from the panels. An initial state replaces the weapons
 * the player holds and selects one; a hit then takes ammunition and wear off the selected weapon
 * if the bullet ids match. Enter comes before any push, since the screen opens the feed that
 * carries it. Each test then waits for a text or row that the new message brings, because an
 * assert made straight after a push could still read the old screen.
 */
using Engine.Testing;
using Engine.UI;
using Game.Battles;
using Game.Tests.Support;
using Sandbox.Battles;

namespace Game.Tests.Battles.RealBattle;

/// <summary>The battle's panels on the real screen: both sides' totals and shares, the weapon in hand and the locker.</summary>
public sealed class BattlePanelsTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Weapon entries for Initial. Each pairs a weapon with its bullet, 2 with 12 and 1 with 11,
    /// and it is the bullet id by which a hit finds its weapon.
    /// </summary>
    const string Rifle = """{"armsId":2,"bulletId":12,"armsName":"Rifle","armsAvlQty":2,"bulletAvlQty":40}""";
    const string Pistol = """{"armsId":1,"bulletId":11,"armsName":"Pistol","armsAvlQty":3,"bulletAvlQty":60}""";

    /// <summary>A round's initial state for battle 7 with the given weapons.</summary>
    static string Initial(string bullets, bool doomsday = false, string citizen = "USA") =>
        "{\"status\":\"OK\",\"mainData\":{\"battleId\":7,\"attackerName\":\"China\",\"defenderName\":\"USA\",\"stateName\":\"Texas\",\"hp\":100,"
        + "\"strength\":12.5,\"maxStrength\":100,\"curRound\":1,\"noOfRound\":3,\"bullets\":[" + bullets + "],"
        + "\"playerCitizenshipCountryName\":\"" + citizen + "\",\"doomsDayStarted\":" + (doomsday ? "true" : "false") + "}}";

    /// <summary>
    /// Builds the answer to a shot. reducedBy is the ammunition to take off and destroyed takes one
    /// off the weapon's count, both only when bulletId is the selected bullet. The key
    /// weaponDistroyed is part of the message, so its spelling has to stay.
    /// </summary>
    static string Hit(int bulletId, int reducedBy, bool destroyed = false) =>
        "{\"status\":\"OK\",\"mainData\":{\"shotType\":\"NormalShot\",\"damage\":80,\"firstTeamTotDamage\":80,\"secTeamTotDamage\":0,"
        + "\"bulletId\":" + bulletId + ",\"bulletReducedBy\":" + reducedBy + ",\"weaponDistroyed\":" + (destroyed ? "true" : "false")
        + ",\"hpReducedBy\":1,\"strength\":12.5}}";

    /// <summary>
    /// A share is one side's part of both totals: 300 of 400 is 75.00% and 1 of 3 is 33.33%. With
    /// both at 0 there is nothing to divide and the text is "0 %", while a single side at 0 reads
    /// "0.00%". Totals are rounded, 40.6 to 41. A defending total of 0 leaves its figure empty, an
    /// attacking one shows 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Total Damage : 0", "Total Damage : ", "0 %", "0 %")]
    [InlineData(300, 100, "Total Damage : 300", "Total Damage : 100", "75.00%", "25.00%")]
    [InlineData(1, 2, "Total Damage : 1", "Total Damage : 2", "33.33%", "66.67%")]
    [InlineData(0, 40.6, "Total Damage : 0", "Total Damage : 41", "0.00%", "100.00%")]
    [InlineData(250, 0, "Total Damage : 250", "Total Damage : ", "100.00%", "0.00%")]
    public void both_sides_totals_and_shares_follow_the_broadcast(double a, double d, string left, string right, string aShare, string dShare)
    {
        using var w = new BattleWorld(fixture).Enter();

        w.Push("{\"commonData\":{\"battleId\":7,\"firstTeamTotDamage\":" + a + ",\"secTeamTotDamage\":" + d + ",\"attackerRecent\":{\"playerName\":\"Li Wei\",\"playerDamage\":5,\"recent\":true}}}");

        // The recent attacker is in the message to give the wait a sure sign. In the case of two
        // zeros the totals might already read as expected before the message arrives.
        w.PumpUntil(() => w.Text(BattleWorld.LatestAttacker) == "Li Wei : 5");
        Assert.Equal(left, w.Text(BattleWorld.AttackTotal));
        Assert.Equal(right, w.Text(BattleWorld.DefendTotal));
        Assert.Equal(aShare, w.Text(BattleWorld.AttackShare));
        Assert.Equal(dShare, w.Text(BattleWorld.DefendShare));
    }

    [Fact]
    public void totals_back_at_zero_read_0_percent_and_leave_the_slider_where_it_was_and_a_strike_moves_it()
    {
        using var w = new BattleWorld(fixture).Enter();
        var slider = w.Manager.teams!.slider!;
        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":300,"secTeamTotDamage":100}}""");
        w.PumpUntil(() => w.Text(BattleWorld.AttackShare) == "75.00%");
        // The slider's range is both totals together, 300 + 100, and its value is the attackers'
        // 300.
        Assert.Equal(400f, slider.battleSlider!.maxValue);
        Assert.Equal(300f, slider.battleSlider.value);

        w.Push("""{"commonData":{"battleId":7,"firstTeamTotDamage":0,"secTeamTotDamage":0}}""");
        w.PumpUntil(() => w.Text(BattleWorld.AttackShare) == "0 %");
        Assert.Equal("0 %", w.Text(BattleWorld.DefendShare));
        Assert.Equal(300f, slider.battleSlider.value);

        // A strike adds to the kept attacking share; one without its figures is ignored.
        w.Push("""{"key":"nuke"}""");
        Assert.Equal(1, w.Await(BattlesModule.PushNukeAsync(w.sandbox.State, 7, 100)));
        // 80.00% fits the slider's kept 300 of 400 with 100 added to both, 400 of 500. The total
        // reads only 100 because the last broadcast had set it back to 0.
        w.PumpUntil(() => w.Text(BattleWorld.AttackShare) == "80.00%");
        Assert.Equal("20.00%", w.Text(BattleWorld.DefendShare));
        Assert.Equal("Total Damage : 100", w.Text(BattleWorld.AttackTotal));
    }

    [Fact]
    public void strength_shows_at_most_two_decimals_and_nothing_for_0()
    {
        using var w = new BattleWorld(fixture).Enter();
        Assert.Equal("12.5", w.Text(BattleWorld.Strength));

        w.Push("""{"status":"OK","mainData":{"battleId":7,"hp":100,"strength":0,"bullets":[]}}""");
        // The empty text is awaited before the next push, or the second state could replace it
        // unseen. 7.256 then rounds to 7.26.
        w.PumpUntil(() => w.Text(BattleWorld.Strength) == "");
        w.Push("""{"status":"OK","mainData":{"battleId":7,"hp":100,"strength":7.256,"bullets":[]}}""");
        w.PumpUntil(() => w.Text(BattleWorld.Strength) == "7.26");
    }

    [Fact]
    public void the_sandbox_locker_lists_the_hand_first_and_greys_the_bazooka_the_player_has_none_of()
    {
        using var w = new BattleWorld(fixture).Enter();

        var rows = HeadlessDriver.Rows(BattleWorld.LockerRows);
        Assert.Equal(["Hand", "Pistol", "Rifle", "Machine Gun", "Bazooka"], rows.Select(r => r.name));
        // The row at the top is not the weapon in hand: on entering, the machine gun is selected
        // although the hand heads the list.
        Assert.Equal("Machine Gun : 1", w.Text(BattleWorld.SelectedWeapon));
        Assert.Equal("30", w.Text(BattleWorld.SelectedAmmo));
        var hand = rows[0].GetComponent<PracticeBattleWeaponItemPrefabScript>()!;
        Assert.False(hand.ammoCount!.gameObject.activeInHierarchy);
        Assert.False(hand.weaponCount!.gameObject.activeInHierarchy);
        // A weapon the player has none of keeps its row, and its fade is what sets it apart.
        Assert.Equal(PracticeBattleWeaponItemPrefabScript.Greyed, rows[4].GetComponent<Engine.UI.FadeGroup>()!.alpha);
        // The picture's path spells the weapon "Rifel", unlike the row's name, so the path cannot
        // be built from the name as it stands.
        Assert.Equal("images/Rifel", rows[2].GetComponent<PracticeBattleWeaponItemPrefabScript>()!.weaponImage!.sprite!.path);
    }

    [Fact]
    public void the_player_picks_the_rifle_from_the_locker_and_its_ammunition_follows_the_worlds_answers()
    {
        using var w = new BattleWorld(fixture).Enter();
        Assert.False(w.driver.PanelOpen(BattleWorld.Locker));

        w.driver.Click(BattleWorld.LockerButton);
        Assert.True(w.driver.PanelOpen(BattleWorld.Locker));
        w.driver.Click(BattleWorld.LockerRow("Rifle"));

        // Picking a row both closes the locker and selects the weapon. These texts are read before
        // any answer from the world is awaited.
        Assert.False(w.driver.PanelOpen(BattleWorld.Locker));
        Assert.Equal("Rifle : 2", w.Text(BattleWorld.SelectedWeapon));
        Assert.Equal("40", w.Text(BattleWorld.SelectedAmmo));
        w.driver.Click(BattleWorld.DefendButton);

        var sent = w.Await(w.sandbox.Feeds.WaitForMessagesAsync(w.FightPath()));
        // Single proves that one click sends one message. Only its start is compared, as the id of
        // the picked weapon is what matters here.
        Assert.StartsWith("{\"armsId\":2,", Assert.Single(sent), StringComparison.Ordinal);
        // One shot uses one bullet, 40 to 39, and the new count must reach both the selected
        // weapon's text and the locker's row.
        w.PumpUntil(() => w.Text(BattleWorld.SelectedAmmo) == "39");
        Assert.Equal("39", BattleWorld.LockerRow("Rifle").ammoCount!.text);
        Assert.Equal("Rifle : 2", w.Text(BattleWorld.SelectedWeapon));

        // The locker button opens again after a row closed it.
        w.driver.Click(BattleWorld.LockerButton);
        Assert.True(w.driver.PanelOpen(BattleWorld.Locker));
        w.driver.Click(BattleWorld.Locker.Part("BackButton"));
        Assert.False(w.driver.PanelOpen(BattleWorld.Locker));
    }

    [Fact]
    public void the_hand_marked_first_leaves_entry_0_selected_in_its_place()
    {
        using var w = new BattleWorld(fixture).Enter();

        // The mark does not decide by itself: the hand carries it here and the rifle at entry 0
        // stays selected, whereas a rifle marked in second place, as in a later test, is selected
        // over the pistol before it.
        w.Push(Initial(Rifle + """,{"armsId":0,"bulletId":0,"armsName":"Hand","armsAvlQty":1,"first":true}"""));

        w.PumpUntil(() => w.Text(BattleWorld.SelectedWeapon) == "Rifle : 2");
        Assert.Equal(2, w.Manager.weapons!.selectedWeaponId);
        Assert.Equal(12, w.Manager.weapons.selectedBulletId);
        Assert.Equal("40", w.Text(BattleWorld.SelectedAmmo));
    }

    [Fact]
    public void a_second_initial_state_never_lists_a_weapon_twice_and_a_weapon_no_longer_sent_leaves_the_locker()
    {
        using var w = new BattleWorld(fixture).Enter();
        Assert.Equal(["Hand", "Pistol", "Rifle", "Machine Gun", "Bazooka"], HeadlessDriver.Rows(BattleWorld.LockerRows).Select(r => r.name));

        w.Push(Initial(Pistol + "," + Rifle));
        w.PumpUntil(() => w.Text(BattleWorld.SelectedWeapon) == "Pistol : 3");
        // The same list is sent twice. If old rows stayed when new ones were drawn, the locker
        // would hold too many and the wait for exactly 2, the pistol and the bazooka, would never
        // be met.
        w.Push(Initial(Pistol + "," + Rifle));
        w.Push(Initial(Pistol));
        w.PumpUntil(() => HeadlessDriver.Rows(BattleWorld.LockerRows).Count == 2, "the locker without the rifle");

        // Every name the world has sent once counts as the player's, so a weapon no longer sent is not greyed either.
        Assert.Equal(["Pistol", "Bazooka"], HeadlessDriver.Rows(BattleWorld.LockerRows).Select(r => r.name));
    }

    [Fact]
    public void a_hit_whose_bullet_is_not_the_selected_ammunition_changes_no_ammunition_and_a_worn_weapon_is_named()
    {
        using var w = new BattleWorld(fixture).Enter();
        // The constant has a single closing brace, so Replace adds the mark as its last field.
        w.Push(Initial(Pistol + "," + Rifle.Replace("}", ",\"first\":true}", StringComparison.Ordinal)));
        w.PumpUntil(() => w.Text(BattleWorld.SelectedWeapon) == "Rifle : 2");

        // Bullet 11 belongs to the pistol while the rifle is in hand. Neither the 5 rounds nor the
        // wear is taken off, and even the pistol's own row keeps its 60.
        w.Push(Hit(bulletId: 11, reducedBy: 5, destroyed: true));
        w.PumpUntil(() => w.Text(BattleWorld.HitType) == "NormalShot");
        Assert.Equal("40", w.Text(BattleWorld.SelectedAmmo));
        Assert.Equal("Rifle : 2", w.Text(BattleWorld.SelectedWeapon));
        Assert.Equal("60", BattleWorld.LockerRow("Pistol").ammoCount!.text);
        Assert.False(BattleWorld.BrokenWeapon.gameObject.activeSelf);

        // The server's figures, even below zero: nothing clamps them.
        w.Push(Hit(bulletId: 12, reducedBy: 41, destroyed: true));
        // 40 - 41 gives -1. This time the bullet matches, so the wear counts too and takes the
        // rifles from 2 to 1, in the selected weapon's text and in the row alike.
        w.PumpUntil(() => w.Text(BattleWorld.SelectedAmmo) == "-1");
        Assert.Equal("Rifle : 1", w.Text(BattleWorld.SelectedWeapon));
        Assert.Equal("1", BattleWorld.LockerRow("Rifle").weaponCount!.text);
        Assert.True(BattleWorld.BrokenWeapon.gameObject.activeSelf);
        Assert.Equal("images/B_Rifel", BattleWorld.BrokenWeapon.sprite!.path);
    }

    [Fact]
    public void the_sandbox_wears_out_the_rifle_every_tenth_shot_and_the_last_one_leaves_the_locker()
    {
        using var w = new BattleWorld(fixture).Enter();
        w.driver.Click(BattleWorld.LockerButton).Click(BattleWorld.LockerRow("Rifle"));

        // Two rifles last twenty shots: the first is gone at shot 10 with 30 bullets left, the
        // second at shot 20 with 20 left. After the last shot the rifle is no longer selected, so
        // its ammunition is not awaited and the loop leaves the rest to the locker check below.
        for (var shot = 1; shot <= 20; shot++)
        {
            w.driver.Click(BattleWorld.DefendButton);
            var left = (40 - shot).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (shot < 20) w.PumpUntil(() => w.Text(BattleWorld.SelectedAmmo) == left, "ammunition " + left);
            if (shot == 10) Assert.Equal("Rifle : 1", w.Text(BattleWorld.SelectedWeapon));
            if (shot < 20) w.Step(2.1);
        }

        // The world sends the player's state again without the rifle; the best weapon left is selected.
        w.PumpUntil(() => !HeadlessDriver.Rows(BattleWorld.LockerRows).Any(r => r.name == "Rifle"), "the rifle leaves the locker");
        Assert.Equal("Machine Gun : 1", w.Text(BattleWorld.SelectedWeapon));
        Assert.Equal(["Hand", "Pistol", "Machine Gun", "Bazooka"], HeadlessDriver.Rows(BattleWorld.LockerRows).Select(r => r.name));
    }

    [Fact]
    public void on_doomsday_both_fight_buttons_open_for_a_citizen_of_one_side()
    {
        using var w = new BattleWorld(fixture).Enter();
        // Initial's default citizen is from the USA, the defending side, so the player belongs to
        // one side only and still gets both buttons, each naming the country it fights for.
        w.Push(Initial(Pistol, doomsday: true));
        w.PumpUntil(() => w.Text(BattleWorld.SelectedWeapon) == "Pistol : 3");
        Assert.True(w.Usable(BattleWorld.AttackButton));
        Assert.True(w.Usable(BattleWorld.DefendButton));
        Assert.Equal("attack for China", w.Text(BattleWorld.AttackButton));
        Assert.Equal("attack for USA", w.Text(BattleWorld.DefendButton));
    }

    [Fact]
    public void the_sandbox_sends_top_lists_of_a_dozen_fighters_with_pictures()
    {
        var settings = BattleSettings.Quiet();
        // Quiet settings bring no simulated fighters, so an interval is set before the world is
        // built. SimulateAsync then makes them fight at once, and the test need not wait for the
        // interval to pass.
        settings.FightersEvery = TimeSpan.FromSeconds(1);
        using var w = new BattleWorld(fixture, settings).Enter();

        w.Await(BattlesModule.SimulateAsync(w.sandbox.State));
        w.PumpUntil(() => HeadlessDriver.Rows(BattleWorld.TopDefenderRows).Count == Battle.TopCount, "twelve defenders");
        Assert.Equal(Battle.TopCount, HeadlessDriver.Rows(BattleWorld.TopAttackerRows).Count);
        var first = HeadlessDriver.Rows(BattleWorld.TopAttackerRows)[0].GetComponent<TopFightersPrefabScript>()!;
        // The row is drawn before its picture has loaded, so the bytes need a wait of their own.
        w.PumpUntil(() => first.pp!.sprite is { bytes: not null }, "the fighter's picture arrives");
        Assert.False(first.keyParent!.activeSelf);

        // The report panels' form adds the keys won.
        first.FillRowDataWithKeyInformation(new TopFighters { playerName = "Li Wei", playerDamage = 12 }, 3);
        Assert.True(first.keyParent.activeInHierarchy);
        Assert.Equal("3", first.keyText!.text);
        Assert.Equal("12", first.playerDamage!.text);
    }
}
