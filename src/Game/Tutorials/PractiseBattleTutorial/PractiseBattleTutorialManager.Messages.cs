/*
 * Turns the tutorial channel's messages into changes on the battle panels. Text enters through
 * LoadPraticeBattleData, FightScreen.Receive reads it, and the result comes back through the
 * IFightMessageTarget methods; a full battle state is held until Update calls
 * FightScreen.ApplyHeld. InitialState sets everything up, and the other messages then adjust
 * single figures. The methods share hud, the battle ids and hitLock with the rest of the class.
 * Each panel is checked on its own, so a missing one loses only its own update.
 */
using Engine;
using Game.Battles;
using Game.Core;

namespace Game.Tutorials;

/// <summary>The tutorial channel's messages, each handled on the main thread in arrival order.</summary>
public sealed partial class PractiseBattleTutorialManager
{
    /// <summary>
    /// Passes the scene name and this object along, so that the shared reader can call back into
    /// the methods below.
    /// </summary>
    public void LoadPraticeBattleData(string text) => FightScreen.Receive(text, SceneName, this);

    // An error status gives the buttons back at once.
    void IFightMessageTarget.HitAnswered()
    {
        // The lock ends before the buttons come back, so hitPending is already false when the
        // player can hit again.
        hitLock.End();
        TutorialAttack();
    }

    // Another fighter's hit: the totals move, the buttons stay as they are.
    void IFightMessageTarget.Broadcast(CommonDataBattleDTO data)
    {
        if (hud is null) return;
        // The message carries both sides' new totals, which replace the shown ones. The lock is
        // left alone, because someone else's hit does not answer the player's own.
        if (hud.teams.IsAlive()) hud.teams.LoadBattleSlider(data.firstTeamTotDamage, data.secTeamTotDamage);
        if (hud.attackSide.IsAlive()) hud.attackSide.ReLoadLHSAttackData(data.firstTeamTotDamage);
        if (hud.defendSide.IsAlive()) hud.defendSide.ReloadSecTeamTotDamage(data.secTeamTotDamage);
    }

    void IFightMessageTarget.Restored()
    {
        // HP goes to a fixed 100, whatever it was before.
        if (hud?.defendSide is { } side && side.IsAlive()) side.ReloadHpData(100);
    }

    void IFightMessageTarget.Nuke(NukeDamageSocketDTO? strike)
    {
        // A strike without data is dropped. Otherwise its damage goes to the header bar and the
        // attackers' panel only; the defenders' panel is not touched.
        if (strike is null || hud is null) return;
        if (hud.teams.IsAlive()) hud.teams.RelaodBattleSliderWithNukeData(strike.damage);
        if (hud.attackSide.IsAlive()) hud.attackSide.ReloadLHSAttackDataWithNukeData(strike.damage);
    }

    void IFightMessageTarget.InitialState(PracticeBattleInit init)
    {
        // The ids and names are stored before the hud check, as reports, hits and Travel read them
        // even when no panels exist. Both battle ids get the same value: practiceBattleId builds
        // the report address, battleId goes out with each hit.
        practiceBattleId = init.battleId;
        battleId = init.battleId;
        stateId = init.stateId;
        countryId = init.countryId;
        stateName = init.stateName;
        countryName = init.countryName;
        if (hud is null) return;

        // Done on each full state, so a record with another travel flag switches the buttons' form
        // both ways.
        FightForms(init.travel);
        if (hud.teams.IsAlive())
        {
            hud.teams.LoadTeamsAllData(init.attackerName, init.defenderName, init.stateName);
            hud.teams.LoadBattleSlider(init.firstTeamTotDamage, init.secTeamTotDamage);
        }
        if (currency.IsAlive()) currency.LoadCurrencyData(init.money, init.gold);
        if (hud.weapons.IsAlive()) hud.weapons.LoadWeaponLockerAndSelectedWeapon(init.bullets);
        if (hud.attackSide.IsAlive())
        {
            hud.attackSide.LoadAttackLHDData(init.firstTeamTotDamage, init.maxBread, init.maxProteinShake, init.remBread, init.remProteinShake);
            hud.attackSide.LoadTopAttackers(init.topAttackers, init.recentAttacker);
        }
        if (hud.defendSide.IsAlive())
        {
            hud.defendSide.LoadMaxStrengthData(init.maxStrength);
            hud.defendSide.LoadAttackRHSData(init.secTeamTotDamage, init.hp, init.strength);
            hud.defendSide.LoadTopDefenders(init.topDefenders, init.recentDefender);
        }
        if (hud.info.IsAlive()) hud.info.LoadBattleInfoData(init.roundEndDate, init.curDate, init.curRound, init.noOfRound);
        // Hit passes this on to ShotSound.Play together with the weapon and the current HP.
        minBullet = FightScreen.MinBullet(init.validationFactors);

        // A hit still waiting ends with a new record: its answer will not come on this connection.
        if (hitLock.pending)
        {
            hitLock.End();
            TutorialAttack();
        }
        // Runs for each full state, so the first record after a pause also brings back a fight
        // panel that was closed meanwhile.
        if (hud.fightPanel.IsAlive()) hud.fightPanel.Open();
    }

    /// <summary>
    /// Sets both sides to the same form, Travel or Fight. The caller must have checked hud for
    /// null, as the first line here does not.
    /// </summary>
    void FightForms(bool travel)
    {
        if (hud!.attackSide.IsAlive())
        {
            if (travel) hud.attackSide.LoadTravelTutorialButton();
            else hud.attackSide.LoadFightTutorialButton();
        }
        if (hud.defendSide.IsAlive())
        {
            if (travel) hud.defendSide.LoadTravelTutorialButton();
            else hud.defendSide.LoadFightTutorialButton();
        }
    }

    void IFightMessageTarget.OwnHit(PracticeBattleInit hit)
    {
        // Unlocking comes before the hud check, so the answer frees the buttons even when there is
        // no panel to show it.
        hitLock.End();
        TutorialAttack();
        if (hud is null) return;
        if (hud.hits.IsAlive()) hud.hits.LoadHitData(hit.damage, hit.shotType, hit.armyBoostDamage, hit.orderBoostDamage);
        // Ammunition arrives as the amount used, not the amount left, as does HP below; both build
        // on the figures that InitialState loaded.
        if (hud.weapons.IsAlive()) hud.weapons.ReloadWeaponLockerAndSelectedWeapon(hit.bulletId, hit.bulletReducedBy, hit.weaponDistroyed);
        if (hud.teams.IsAlive()) hud.teams.LoadBattleSlider(hit.firstTeamTotDamage, hit.secTeamTotDamage);
        if (hud.attackSide.IsAlive())
        {
            hud.attackSide.ReLoadLHSAttackData(hit.firstTeamTotDamage);
            hud.attackSide.LoadTopAttackers(hit.topAttackerList, hit.attackerRecent);
        }
        if (hud.defendSide.IsAlive())
        {
            // Two calls on the same panel: the first refreshes strength alone, the second the
            // side's total and the HP lost.
            hud.defendSide.LoadAttackRHSData(hit.strength);
            hud.defendSide.LoadAttackRHSDataWithDecreasedHp(hit.secTeamTotDamage, hit.hpReducedBy);
            hud.defendSide.LoadTopDefenders(hit.topDefenderList, hit.defenderRecent);
        }
    }
}
