/*
 * Builds the practice battle's screen regions and collects the references to their parts in one
 * PracticeHud. Hud makes the header, both side cards, the session card and the hit popup, with the
 * private builders storing their parts in the hud as they go. Dialogs must run after it, since it
 * reads the sides and the weapons stored there. Actions adds the two button rows and takes its
 * click actions from the caller, except for the top fighters' button.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The practice fight panel's regions: the attacking side, the defending side with the player's HP and strength, and the session line.</summary>
public static class PracticeBattleSides
{
    /// <summary>The battle header and the fight panel (closed until the first initial state) in the body, and the hit popup.</summary>
    public static PracticeHud Hud(KitScreen screen)
    {
        var hud = new PracticeHud();
        var body = screen.Body;
        hud.teams = RealBattleHeader.Build(body);
        // Both side cards go into the returned row, while the session card goes into the panel
        // around the fight, so Session gets a different parent from the other two.
        var sides = RealBattleSides.FightPanel(body, out var panel, out hud.fightPanel);
        Attacking(sides, hud);
        Defending(sides, hud);
        Session(panel, hud);
        hud.hits = HitPopup.Build(screen);
        return hud;
    }

    /// <summary>The top fighters' dialog and the weapon locker, above the screen's own panels.</summary>
    public static void Dialogs(KitScreen screen, PracticeHud hud)
    {
        var ui = RealBattleTopFighters.Build(screen, out var attackers, out var defenders);
        hud.attackSide!.topAttackers = attackers;
        hud.defendSide!.topDefenders = defenders;
        // The top-fighters tables write the latest fighter of each side, but the texts for it
        // stand on the side cards, so the lines made by Attacking and Defending are passed on
        // here.
        attackers.recentLHSAttacker = hud.attackSide.recentLine;
        defenders.recentRHSDefender = hud.defendSide.recentLine;
        hud.topFighters = ui;
        RealBattleWeapons.Locker(screen, hud.weapons!);
    }

    /// <summary>Under the fight panel: what to look at (the running session's report, the top fighters, the market) and the ways out.</summary>
    public static void Actions(GameObject body, PracticeHud hud, Action report, Action market, Action dashboard, Action endRound)
    {
        Kit.Spacer(body);
        var look = hud.lookRow = Kit.ButtonRow(body, "Look");
        Kit.SecondaryButton(look, "Report", report, "ReportButton");
        // The dialog is looked up at the click, not now, so this row may be built before Dialogs
        // has set topFighters; until then a click does nothing.
        Kit.SecondaryButton(look, "Top fighters", () => hud.topFighters?.OnClickOpen(), "TopFightersButton");
        Kit.SecondaryButton(look, "Market", market, "MarketButton");
        var leave = hud.leaveRow = Kit.ButtonRow(body, "Leave");
        Kit.PressedByEscape(Kit.SecondaryButton(leave, "Dashboard", dashboard, "DashboardButton"));
        Kit.SecondaryButton(leave, "End session", endRound, "EndRoundButton");
    }

    static void Attacking(GameObject sides, PracticeHud hud)
    {
        var card = Kit.Card(sides, "AttackLHS");
        RealBattleSides.HalfWidth(card);
        var side = card.AddComponent<AttackLHDManager>();
        Kit.CardHeading(card, "ATTACKING SIDE");
        side.totalDamage = card.AddComponent<LHSTotalDamage>();
        side.totalDamage.totalDamage = Kit.Value(card, "firstTeamTotDamage", Theme.Body, Theme.Danger);
        side.recentLine = RealBattleTopFighters.Latest(card, "LATEST FIGHTER", "recentLHSAttacker");
        Food(card, hud, side);
        Kit.Spacer(card);
        var attack = Kit.PrimaryButton(card, "Attack", name: "attackButton");
        // No click action is given to the button here. LHSAttack sets it when the initial state
        // arrives, to attacking or to travelling first, so the same button serves both forms.
        attack.gameObject.AddComponent<LHSAttack>().attackButton = attack;
        hud.attackButton = attack;
        hud.attackSide = side;
    }

    static void Defending(GameObject sides, PracticeHud hud)
    {
        var card = Kit.Card(sides, "DefendRHS");
        RealBattleSides.HalfWidth(card);
        var side = card.AddComponent<DefendRHSManager>();
        Kit.CardHeading(card, "DEFENDING SIDE");
        side.totalDamage = card.AddComponent<RHSTotalDamage>();
        side.totalDamage.totalDamage = Kit.Value(card, "secTeamTotDamage", Theme.Body, Theme.Info);
        // Dialogs later hands this line to the defenders' table, so it has to be set before Hud
        // returns.
        side.recentLine = RealBattleTopFighters.Latest(card, "LATEST FIGHTER", "recentRHSDefender");
        (side.hpInfo, side.strengthInfo) = RealBattleSides.PlayerFigures(card);
        Kit.Spacer(card);
        var defend = Kit.PrimaryButton(card, "Defend", name: "defendButton");
        // As on the attacking side, the click action comes later, through the fight or travel form
        // that DefendRHSManager asks RHSDefend for.
        defend.gameObject.AddComponent<RHSDefend>().defendButton = defend;
        hud.defendButton = defend;
        hud.defendSide = side;
    }

    /// <summary>The session's time left, the selected weapon, the player's own total and the last hit.</summary>
    static void Session(GameObject panel, PracticeHud hud)
    {
        var card = Kit.Card(panel, "RoundInfo");
        var line = Kit.Line(card, "Session");
        Kit.Caption(line, "SESSION ENDS IN", "SessionCaption");
        var timer = card.AddComponent<PracticeBattleTimer>();
        // The text keeps these zeros until StartTimer gets two readable times with the end still
        // ahead; with 90 seconds left, for instance, the countdown starts and replaces them.
        timer.timer = Kit.CountdownText(line, "00:00:00", "timerText");
        var info = card.AddComponent<PraticeBattleInfoManager>();
        info.timer = timer;
        hud.info = info;

        hud.weapons = RealBattleWeapons.Selected(card);

        var total = Kit.Line(card, "MyTotal");
        Kit.Caption(total, "YOUR DAMAGE", "MyTotalCaption");
        hud.totalDamage = Kit.Value(total, "totalDamage", color: Theme.Accent);
    }

    static void Food(GameObject card, PracticeHud hud, AttackLHDManager side)
    {
        var (bread, shake) = RealBattleFood.Lines(card);
        hud.breadImg = bread.picture;
        side.bread = bread.button.gameObject.AddComponent<BreadConsumable>();
        (side.bread.breadQty, side.bread.maxBreadQty, side.bread.eatButton) = (bread.count, bread.allowance, bread.button);
        // The first consume button is the bread's and the second the shake's.
        // PracticeBattleManager turns its pair off together with the fight buttons while a hit
        // waits for its answer.
        hud.cosumeBtn1 = bread.button;

        hud.protienImg = shake.picture;
        side.proteinShake = shake.button.gameObject.AddComponent<ProteinShakeConsumable>();
        (side.proteinShake.proteinShakeQty, side.proteinShake.maxProteinShakeQty, side.proteinShake.drinkButton) = (shake.count, shake.allowance, shake.button);
        hud.cosumeBtn2 = shake.button;
    }
}
