/*
 * Builds the regions of the fight panel and wires them into the RealBattleManager it is given.
 * FightPanel comes first, since it makes the outer stack and the row that the other methods build
 * into. Attacking and Defending each put a card in the row, with a side component holding that
 * card's figures, and Round adds a card to the stack below. Latest runs last, because it joins the
 * side cards to the fighter lists, which RealBattleTopFighters builds separately. The components
 * keep references to the texts, bars and buttons made here, so the battle code can update them
 * without searching the scene.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The fight panel's regions: the attacking side, the defending side with the player's HP and strength, and the round line.</summary>
public static class RealBattleSides
{
    public const string TrophyPicture = IconVocabulary.TrophyPicture;

    /// <summary>
    /// The fight panel of either battle screen, closed until the first initial state arrives; the row the two
    /// sides go in is returned.
    /// </summary>
    public static GameObject FightPanel(GameObject body, out GameObject panel, out BattleDashboardUI dashboard)
    {
        // The out panel is the outer stack and the returned row lies inside it: the two side cards
        // go in the row, while Round adds its card to the stack, under the row.
        panel = Kit.Stack(body, "BattleDashboardUI", Theme.Spacing.Gap);
        Kit.Closed(panel.AddComponent<FadeGroup>());
        dashboard = panel.AddComponent<BattleDashboardUI>();
        return Kit.SideBySide(panel, "Sides", equalHeights: true);
    }

    /// <summary>
    /// Fills the attacking card from top to bottom and hands the manager its trophies, button and
    /// side component. The side is published as manager.attackSide at the end, when its fields are
    /// set; Latest reads recentLine from there.
    /// </summary>
    public static void Attacking(GameObject sides, RealBattleManager manager)
    {
        var card = Kit.Card(sides, "AttackLHS");
        HalfWidth(card);
        var side = card.AddComponent<RealBattleAttackLHDManager>();
        Kit.CardHeading(card, "ATTACKING SIDE");
        side.totalDamage = card.AddComponent<LHSTotalDamage>();
        side.totalDamage.totalDamage = Kit.Value(card, "firstTeamTotDamage", Theme.Body, Theme.Danger);
        manager.trophyAttacker = Trophies(card, "TrophiesAttacker");
        side.recentLine = RealBattleTopFighters.Latest(card, "LATEST FIGHTER", "recentLHSAttacker");
        RealBattleFood.Build(card, manager, side);
        // The cards have equal heights, so the spacer takes up the slack and keeps the button at
        // the foot of the card, level with the one opposite.
        Kit.Spacer(card);
        var attack = Kit.PrimaryButton(card, "attack for", name: "attackButton");
        side.attackButton = attack.gameObject.AddComponent<RealBattleLHSAttack>();
        side.attackButton.attackButton = attack;
        manager.attackButton = attack;
        manager.attackSide = side;
    }

    /// <summary>
    /// Mirrors Attacking, with the player's HP and strength in place of the food counters.
    /// </summary>
    public static void Defending(GameObject sides, RealBattleManager manager)
    {
        var card = Kit.Card(sides, "DefendRHS");
        HalfWidth(card);
        var side = card.AddComponent<RealBattleDefendRHSManager>();
        Kit.CardHeading(card, "DEFENDING SIDE");
        side.totalDamage = card.AddComponent<RHSTotalDamage>();
        side.totalDamage.totalDamage = Kit.Value(card, "secTeamTotDamage", Theme.Body, Theme.Info);
        manager.trophyDefender = Trophies(card, "TrophiesDefender");
        side.recentLine = RealBattleTopFighters.Latest(card, "LATEST FIGHTER", "recentRHSDefender");

        (side.hpInfo, side.strengthInfo) = PlayerFigures(card);

        Kit.Spacer(card);
        var defend = Kit.PrimaryButton(card, "attack for", name: "defendButton");
        // RealBattleRHSDefend has to sit on the button's own object, because its Awake looks up
        // the Button there with GetComponent. It also completes the label: for the country "Spain"
        // the button reads "attack for Spain".
        side.defendButton = defend.gameObject.AddComponent<RealBattleRHSDefend>();
        side.defendButton.defendButton = defend;
        manager.defendButton = defend;
        manager.defendSide = side;
    }

    /// <summary>The player's own HP and strength, each a figure over a bar, on the defending card.</summary>
    public static (RHSHpInfo hp, RHSStrengthInfo strength) PlayerFigures(GameObject card)
    {
        var hpLine = Kit.Line(card, "HP");
        Kit.Caption(hpLine, "HP", "HpCaption");
        var hp = card.AddComponent<RHSHpInfo>();
        hp.currentHpInfo = Kit.Value(hpLine, "hpText", color: Theme.Success);
        // Both bars run up to 100, so a value of 50 fills half of the bar.
        hp.hpSlider = Kit.ProgressBar(card, "hpBar", max: 100);
        var strengthLine = Kit.Line(card, "Strength");
        Kit.Caption(strengthLine, "STRENGTH", "StrengthCaption");
        var strength = card.AddComponent<RHSStrengthInfo>();
        strength.currentStrengthInfo = Kit.Value(strengthLine, "strengthText", color: Theme.Accent);
        strength.strengthSlider = Kit.ProgressBar(card, "strengthBar", color: Theme.Accent, max: 100);
        return (hp, strength);
    }

    /// <summary>The latest fighter of each side shows on its card; the lists are in the top-fighters dialog.</summary>
    public static void Latest(RealBattleManager manager)
    {
        // Needs both the side cards and the top-fighters dialog to exist. Called earlier, the null
        // checks would skip the link silently and the card's latest-fighter line would not be
        // connected to its list.
        if (manager.topAttackers is { } a) a.recentLHSAttacker = manager.attackSide?.recentLine;
        if (manager.topDefenders is { } d) d.recentRHSDefender = manager.defendSide?.recentLine;
    }

    /// <summary>
    /// Adds the round card: round title and countdown, selected weapon, then the player's own
    /// damage.
    /// </summary>
    public static void Round(GameObject panel, RealBattleManager manager)
    {
        var card = Kit.Card(panel, "RoundInfo");
        manager.info = card.AddComponent<RealBattleInfoManager>();
        var round = Kit.Line(card, "Round");
        Kit.Caption(round, "ROUND", "RoundCaption");
        var roundInfo = card.AddComponent<PracticeBattleRoundInfo>();
        roundInfo.battleRoundInfo = Kit.Title(round, "", "battleRoundInfo");
        var timer = card.AddComponent<RealBattleTimer>();
        // The zeros stay until RealBattleTimer.StartTimer gets two readable times with time left
        // between them; until then its Update writes nothing.
        timer.timer = Kit.CountdownText(card, "00:00:00", "timer");

        // Set here because the scene later passes manager.weapons to RealBattleWeapons.Locker, so
        // Round must run before the locker is built.
        manager.weapons = RealBattleWeapons.Selected(card);

        var total = Kit.Line(card, "MyTotal");
        Kit.Caption(total, "YOUR DAMAGE", "MyTotalCaption");
        manager.totalDamage = Kit.Value(total, "totalDamage", color: Theme.Accent);
    }

    // The two cards share the width evenly, whatever their texts ask for.
    public static void HalfWidth(GameObject card) => Kit.Size(card, width: 1, minWidth: 1, flexibleWidth: 1);

    /// <summary>
    /// Makes one trophy picture per round, RealBattleScene.Rounds in number. With 3 rounds, index 0
    /// holds "Trophy1" and index 2 holds "Trophy3".
    /// </summary>
    static Image[] Trophies(GameObject card, string name)
    {
        var line = Kit.Line(card, name);
        var trophies = new Image[RealBattleScene.Rounds];
        for (var i = 0; i < trophies.Length; i++)
        {
            trophies[i] = Kit.NamedOnHover(Kit.Picture(line, "Trophy" + (i + 1), Theme.Battle.TrophySize, path: TrophyPicture));
            // Muted is the starting colour of a trophy whose round has not been won yet.
            trophies[i].color = Theme.TextMuted;
        }
        return trophies;
    }
}
