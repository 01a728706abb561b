using Engine;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The practice fight panel's regions: the attacking side, the defending side with the player's HP and strength, and the session line.</summary>
public static class PracticeBattleSides
{
    public static void Attacking(GameObject sides, PracticeBattleManager manager)
    {
        var card = Kit.Card(sides, "AttackLHS");
        RealBattleSides.HalfWidth(card);
        var side = card.AddComponent<AttackLHDManager>();
        Kit.CardHeading(card, "ATTACKING SIDE");
        side.totalDamage = card.AddComponent<LHSTotalDamage>();
        side.totalDamage.totalDamage = Kit.Value(card, "firstTeamTotDamage", Theme.Body, Theme.Danger);
        side.recentLine = RealBattleTopFighters.Latest(card, "LATEST FIGHTER", "recentLHSAttacker");
        Food(card, manager, side);
        Kit.Spacer(card);
        var attack = Kit.PrimaryButton(card, "Attack", name: "attackButton");
        attack.gameObject.AddComponent<LHSAttack>().attackButton = attack;
        manager.attackButton = attack;
        manager.attackSide = side;
    }

    public static void Defending(GameObject sides, PracticeBattleManager manager)
    {
        var card = Kit.Card(sides, "DefendRHS");
        RealBattleSides.HalfWidth(card);
        var side = card.AddComponent<DefendRHSManager>();
        Kit.CardHeading(card, "DEFENDING SIDE");
        side.totalDamage = card.AddComponent<RHSTotalDamage>();
        side.totalDamage.totalDamage = Kit.Value(card, "secTeamTotDamage", Theme.Body, Theme.Info);
        side.recentLine = RealBattleTopFighters.Latest(card, "LATEST FIGHTER", "recentRHSDefender");
        (side.hpInfo, side.strengthInfo) = RealBattleSides.PlayerFigures(card);
        Kit.Spacer(card);
        var defend = Kit.PrimaryButton(card, "Defend", name: "defendButton");
        defend.gameObject.AddComponent<RHSDefend>().defendButton = defend;
        manager.defendButton = defend;
        manager.defendSide = side;
    }

    /// <summary>The session's time left, the selected weapon, the player's own total and the last hit.</summary>
    public static void Session(GameObject panel, PracticeBattleManager manager)
    {
        var card = Kit.Card(panel, "RoundInfo");
        var line = Kit.Line(card, "Session");
        Kit.Caption(line, "SESSION ENDS IN", "SessionCaption");
        var timer = card.AddComponent<PracticeBattleTimer>();
        timer.timer = Kit.CountdownText(line, "00:00:00", "timerText");
        var info = card.AddComponent<PraticeBattleInfoManager>();
        info.timer = timer;
        manager.info = info;

        manager.weapons = RealBattleWeapons.Selected(card);

        var total = Kit.Line(card, "MyTotal");
        Kit.Caption(total, "YOUR DAMAGE", "MyTotalCaption");
        manager.totalDamage = Kit.Value(total, "totalDamage", color: Theme.Accent);
    }

    static void Food(GameObject card, PracticeBattleManager manager, AttackLHDManager side)
    {
        var (bread, shake) = RealBattleFood.Lines(card);
        manager.breadImg = bread.picture;
        side.bread = bread.button.gameObject.AddComponent<BreadConsumable>();
        (side.bread.breadQty, side.bread.maxBreadQty, side.bread.eatButton) = (bread.count, bread.allowance, bread.button);
        manager.cosumeBtn1 = bread.button;

        manager.protienImg = shake.picture;
        side.proteinShake = shake.button.gameObject.AddComponent<ProteinShakeConsumable>();
        (side.proteinShake.proteinShakeQty, side.proteinShake.maxProteinShakeQty, side.proteinShake.drinkButton) = (shake.count, shake.allowance, shake.button);
        manager.cosumeBtn2 = shake.button;
    }
}
