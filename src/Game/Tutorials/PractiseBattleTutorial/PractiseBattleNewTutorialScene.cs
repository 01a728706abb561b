/*
 * Builds a battle screen from fixed figures, with ten tips and a hit panel over it. Build makes
 * the screen and its PracticeBattleNewTutorialManager first, because the tips' buttons are wired
 * to that controller's methods. The battle itself is filled with literals and its buttons have no
 * handlers, so the player can only move on through the tips. The hit panel is built closed and
 * waits for the manager's eighth step to call PlayVideo on it.
 */
using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// "PractiseBattleNewTutorial": a still practice battle screen (the battle header, both sides, the round, weapons
/// and food), the ten tips over it and the hit panel with its video.
/// </summary>
public sealed class PractiseBattleNewTutorialScene : SceneBuilder
{
    /// <summary>
    /// Handed to the video player as it stands by HitManagerTutorial.PlayVideo, which skips the
    /// video if the path is empty but still shows the damage.
    /// </summary>
    public const string HitClip = LoadingUITravel.StreamingAssetsPath + "/optimized_assets/videos/mmor/Hit.mp4";

    public override void Build()
    {
        var screen = Kit.Screen("Practice battle", withHeader: false);
        // The controller must exist before Tips runs, since each tip takes one of its methods as
        // the button's action.
        var tutorial = screen.AddController<PracticeBattleNewTutorialManager>();
        StillBattle(screen.Body);
        Tips(screen, tutorial);
        HitPanel(screen);
    }

    /// <summary>The battle as it stands before the first hit; nothing on it can be pressed.</summary>
    static void StillBattle(GameObject body)
    {
        var teams = RealBattleHeader.Build(body);
        // The null-forgiving marks rely on RealBattleHeader.Build having filled these fields; a
        // header without one of them would throw here.
        teams.teamAName!.text = "USA";
        teams.teamBName!.text = "Russia";
        teams.onGoingBattleStateName!.text = "Texas";
        // The totals 125000 and 98000 are repeated as text in the two side cards below. Change
        // them together, or the bar and the cards disagree.
        teams.slider!.LoadSLiderData(125000, 98000);
        // The flags are looked up by the same country names that the header shows, so a renamed
        // team needs both calls changed.
        IconManager.instance.DisplayFlagIcons("USA", teams.teamAFlag!);
        IconManager.instance.DisplayFlagIcons("Russia", teams.teambFlag!);

        var sides = Kit.SideBySide(body, "Sides", equalHeights: true);
        Kit.Size(sides, flexibleHeight: 0);
        TutorialLayout.MockCard(sides, "AttackLHS", "Attacking side", ("Total damage", "125000"));
        TutorialLayout.MockCard(sides, "DefendRHS", "Defending side", ("Total damage", "98000"), ("HP", "100"), ("Strength", "15"));
        // Your damage stands at 0 because this is the moment before the hit. The 6000 of the mock
        // hit appears only in the hit panel and is not added to these cards.
        var round = TutorialLayout.MockCard(body, "RoundInfo", "Round 1 of 3", ("Weapon", "Rifle"), ("Your damage", "0"));
        Kit.CountdownText(round, "0:12:30", "timerText");

        var weapons = Kit.ButtonRow(body, "Weapons");
        // Each button gets a null action and is also made not interactable, so a press does
        // nothing. The node name comes from the label, for example "Rifle" gives "RifleButton".
        foreach (var weapon in new[] { "Hand", "Pistol", "Rifle", "Bazooka" })
            Kit.SecondaryButton(weapons, weapon, null, weapon + "Button").interactable = false;
        var actions = Kit.ButtonRow(body, "Actions");
        Kit.SecondaryButton(actions, "Eat", null, "EatButton").interactable = false;
        Kit.PrimaryButton(actions, "Fight", null, "FightButton").interactable = false;
    }

    /// <summary>
    /// Type, number and handler must agree on each line: the handler closes the tip of its own
    /// number, so tip 4 wired to OnClickTip5 would stay open while tip 6 appeared.
    /// </summary>
    static void Tips(KitScreen screen, PracticeBattleNewTutorialManager t)
    {
        Tip<PracticeBattleNewTutorialTip1>(screen, 1, "A practice battle", "This is the battle screen. A practice battle is fought like a real one, without any risk.", "Next", t.OnClickTip1);
        Tip<PracticeBattleNewTutorialTip2>(screen, 2, "Two sides", "The attackers are on the left, the defenders on the right. The bar shows each side's share of the damage.", "Next", t.OnClickTip2);
        Tip<PracticeBattleNewTutorialTip3>(screen, 3, "Rounds", "A battle has three rounds. The side with more damage when a round ends wins it.", "Next", t.OnClickTip3);
        Tip<PracticeBattleNewTutorialTip4>(screen, 4, "Your health", "Every hit costs you some HP. With too little HP you cannot fight.", "Next", t.OnClickTip4);
        Tip<PracticeBattleNewTutorialTip5>(screen, 5, "Food", "Eat bread or a protein shake to win HP back during the battle.", "Next", t.OnClickTip5);
        Tip<PracticeBattleNewTutorialTip6>(screen, 6, "Weapons", "Choose your weapon. A stronger weapon deals more damage and uses its own ammunition.", "Next", t.OnClickTip6);
        Tip<PracticeBattleNewTutorialTip7>(screen, 7, "Strength", "Your strength adds to every hit. Train to raise it.", "Next", t.OnClickTip7);
        // The only step that leads to the hit panel instead of straight to another tip, hence the
        // button reads Fight.
        Tip<PracticeBattleNewTutorialTip8>(screen, 8, "Fight", "Tap Fight to hit for your side.", "Fight", t.OnClickTip8);
        Tip<PracticeBattleNewTutorialTip9>(screen, 9, "Your hit", "Your hit's damage is added to your side's total and to your own.", "Next", t.OnClickTip9);
        // The last button leaves the scene, so the manager needs no handler that closes tip 10.
        Tip<PracticeBattleNewTutorialTip10>(screen, 10, "Ready for battle", "You know the battle screen now. Back to your dashboard.", "Dashboard", t.GoToDashboard);
    }

    /// <summary>
    /// Derives the node name and the progress text from the number: 3 gives "Tip3" and "3 / 10".
    /// The total is a literal, so adding or removing a tip means changing it here too.
    /// </summary>
    static void Tip<T>(KitScreen screen, int number, string title, string message, string button, Action onClick)
        where T : TutorialTip<T>, new() =>
        TutorialLayout.Tip<T>(screen, "Tip" + number, number + " / 10", title, message, (button, onClick));

    /// <summary>The hit: the video's picture over the whole screen with the mock damage under it, closed at start.</summary>
    static void HitPanel(KitScreen screen)
    {
        // The hit panel goes under the screen's Popups, apart from the battle in the screen's
        // body.
        var root = Kit.Stretch(new GameObject("HitManagerTutorial", screen.Popups));
        Kit.Closed(root.AddComponent<FadeGroup>());
        // The black fill takes the pointer too, so presses do not reach the screen beneath while
        // the hit shows.
        Kit.Fill(root, Color.black, raycast: true);
        var column = Kit.Stretch(new GameObject("Damage", root));
        Kit.Column(column, Theme.Spacing.Gap, new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, 0, 0)).childAlignment = TextAnchor.MiddleCenter;
        var hit = root.AddComponent<HitManagerTutorial>();
        // Both labels start empty; PlayVideo writes the mock damage into them when it opens the
        // panel.
        hit.yourDamage = Kit.Label(column, "", Theme.Body, Theme.TextSecondary, "yourDamage", TextAnchor.MiddleCenter);
        hit.yourDamageTotal = Kit.Label(column, "", Theme.Display, Theme.Accent, "yourDamageTotal", TextAnchor.MiddleCenter);
        hit.yourDamageTotal.fontStyle = FontStyle.Bold;
        // The player comes from the platform and is not made for this panel, which is why
        // HitManagerTutorial stops it when the scene goes.
        hit.videoPlayer = GameSetup.Platform.VideoPlayer;
        hit.clip = HitClip;
    }
}
