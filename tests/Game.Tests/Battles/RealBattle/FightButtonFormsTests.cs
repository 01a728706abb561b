/*
 * Tests the attack and defend buttons of the practice panels in their travel and fight tutorial
 * forms, on a bare screen without a battle scene. Panels builds that screen with fixed tutorial
 * values, Open registers and loads it in a sandbox world, and each test switches the forms through
 * the panel managers before it clicks. The managers, buttons and hand-over objects are reached
 * through static instances, so the scene has to be loaded before a test touches them.
 */
using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;
using Game.Economy;
using Game.Tests.Support;
using Game.Tutorials;

namespace Game.Tests.Battles.RealBattle;

/// <summary>The practice panels' buttons in their tutorial forms, and the tutorial's fight actions they reach.</summary>
public sealed class FightButtonFormsTests(SandboxFixture fixture) : IClassFixture<SandboxFixture>
{
    static Button Attack => LHSAttack.instance.GetComponent<Button>()!;
    static Button Defend => RHSDefend.instance.GetComponent<Button>()!;

    // A bare screen with the two practice panels' buttons and the tutorial's objects, as the battle tutorial will have them.
    sealed class Panels : SceneBuilder
    {
        public override void Build()
        {
            var screen = Kit.Screen("Panels", withHeader: false);
            screen.AddController<AttackLHDManager>();
            screen.AddController<DefendRHSManager>();
            screen.AddController<PraticeBattleTutorialSocket>();
            var tutorial = screen.AddController<PractiseBattleTutorialManager>();
            tutorial.weaponsAudioClips = RealBattleScene.ShotSounds.ToList();
            // The travel test expects battle 0 to be handed over, so a battle id other than 0 here
            // shows that this one is not passed on.
            tutorial.battleId = 3;
            (tutorial.countryId, tutorial.stateId, tutorial.countryName, tutorial.stateName) = (5, 51, "USA", "Texas");
            var weapons = screen.AddController<PracticeBattleWeaponManager>();
            // The chosen weapon decides the clip the fight test hears: Hand gives "sounds/Hand".
            weapons.selectedWeaponName = PracticeBattleWeaponManager.Hand;
            screen.AddController<RHSHpInfo>().health = 100;
            tutorial.attackButton = Kit.PrimaryButton(screen.Body, "Fight", name: "attackButton");
            tutorial.attackButton.gameObject.AddComponent<LHSAttack>();
            tutorial.defendButton = Kit.PrimaryButton(screen.Body, "Fight", name: "defendButton");
            tutorial.defendButton.gameObject.AddComponent<RHSDefend>();
        }
    }

    BattleWorld Open()
    {
        var w = new BattleWorld(fixture);
        w.host.Scenes.Register("PracticePanels", () => new Panels());
        // The name must be registered first, since loading looks the scene up by it.
        w.driver.LoadScene("PracticePanels");
        return w;
    }

    /// <summary>
    /// The travel form sets the label and the fight form leaves it alone, so the text still reads
    /// "Travel" while the click plays a shot, locks both buttons and stays in the scene.
    /// </summary>
    [Fact]
    public void a_fight_form_after_a_travel_form_keeps_the_label_travel_on_a_button_that_now_fights()
    {
        using var w = Open();
        AttackLHDManager.instance.LoadTravelTutorialButton();
        DefendRHSManager.instance.LoadTravelTutorialButton();
        Assert.Equal("Travel", w.Text(Attack));

        AttackLHDManager.instance.LoadFightTutorialButton();
        DefendRHSManager.instance.LoadFightTutorialButton();
        w.driver.Click(Attack);

        Assert.Equal("Travel", w.Text(Attack));
        Assert.False(w.Usable(Attack));
        Assert.False(w.Usable(Defend));
        Assert.Equal(["sounds/Hand"], ((Engine.Platform.HeadlessSound)w.services.Sound).Clips);
        Assert.Equal("PracticePanels", w.Active);
    }

    [Fact]
    public void the_tutorial_travel_form_hands_the_tutorials_place_over_and_asks_for_the_travel_tutorial()
    {
        using var w = Open();
        DefendRHSManager.instance.LoadTravelTutorialButton();

        w.driver.Click(Defend);
        w.driver.Frames(2);

        Assert.Equal("PractiseBattleTutorial", SceneSwitchData.Instance.sceneName);
        // The place comes from the tutorial (country 5, state 51, Texas), but the battle id is 0
        // and not the tutorial's 3.
        Assert.Equal(0, SceneSwitchData.Instance.battleId);
        Assert.Equal("Texas", TravelJobMarketStaticUtility.Instance.stateName);
        Assert.Equal(51, TravelJobMarketStaticUtility.Instance.stateIdForTravelFromJobMarket);
        Assert.Equal(5, TravelJobMarketStaticUtility.Instance.countryIdForTravelFromJobMarket);
    }
}
