/*
 * Turns the current state of a battle and a player into the JSON text that goes out on a fight
 * feed, reading that state and changing none of it. BattlesModule builds the texts that depend on
 * a battle while it holds the world's lock, after the hit, strike or round change is applied, and
 * sends them once the lock is released, so the figures within one text agree. InitialState gives a
 * fighter the whole round, HitResult answers the one who hit, and Broadcast carries the shared
 * totals under commonData instead of mainData. In all of them the first team is the attacker and
 * the second the defender.
 */
using System.Globalization;
using Sandbox.Players;

namespace Sandbox.Battles;

/// <summary>The messages of a real battle's fight feed, built from the battle and the player as the world has them now.</summary>
public static class BattleMessages
{
    /// <summary>
    /// BattleReports formats its dates with this too, so a change here alters the reports as well
    /// as the feed. The pattern has a 24-hour clock and no offset, so the text itself does not say
    /// that it is UTC.
    /// </summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Moves the time to UTC before formatting, because the pattern would drop the offset: 14:00 at
    /// +02:00 is written as 12:00:00. The invariant culture keeps the separators and calendar the
    /// same on every machine.
    /// </summary>
    static string Time(DateTimeOffset t) => t.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The round's initial state for one player: no shot kind.</summary>
    public static string InitialState(Battle b, PlayerState p, string? citizenship, IEnumerable<Weapon> weapons, double myTotal, DateTimeOffset now, bool doomsday, bool travel = false, double money = 0) =>
        SandboxJson.Serialize(new
        {
            status = "OK",
            message = (string?)null,
            mainData = new
            {
                // A weapon the player has none of left is not sent: it leaves the locker.
                bullets = weapons.Where(w => w.ArmsId == 0 || w.Count > 0).Select(w => new
                {
                    armsId = w.ArmsId,
                    bulletId = w.BulletId,
                    armsName = w.Name,
                    bulletName = w.BulletName,
                    armsAvlQty = w.Count,
                    bulletAvlQty = w.Ammunition,
                    first = w.ArmsId == FirstWeapon(weapons),
                }).ToArray(),
                maxBread = (double)p.Food.BreadLeft,
                maxProteinShake = (double)p.Food.ProteinShakesLeft,
                maxStrength = Math.Max(100, Math.Ceiling(p.Strength / 100) * 100),
                hp = p.Hp,
                strength = p.Strength,
                money,
                gold = p.Gold,
                remBread = (double)p.Food.Bread,
                remProteinShake = (double)p.Food.ProteinShakes,
                curDate = Time(now),
                roundEndDate = Time(b.RoundEnd),
                countryName = b.Defender,
                stateName = b.State,
                attackerName = b.Attacker,
                defenderName = b.Defender,
                firstTeamTotDamage = b.FirstTeamTotDamage,
                secTeamTotDamage = b.SecTeamTotDamage,
                noOfRound = b.Rounds,
                curRound = b.CurRound,
                topAttackers = b.Top(false).Select(Top).ToArray(),
                topDefenders = b.Top(true).Select(Top).ToArray(),
                recentAttacker = b.RecentAttacker is { } ra ? Top(ra) : null,
                recentDefender = b.RecentDefender is { } rd ? Top(rd) : null,
                battleType = "REAL",
                battleId = b.Id,
                countryId = b.DefenderCountryId,
                stateId = b.StateId,
                validationFactors = new { hpDecreaseBy = "1", bulletDecreaseBy = "1" },
                shotType = (string?)null,
                winnerList = b.Winners.Select((w, i) => new { round = i + 1, winner = w }).ToArray(),
                travel,
                taskList = (object?)null,
                arenaId = 0L,
                myTotalDamage = myTotal,
                playerCitizenshipCountryName = citizenship,
                doomsDayStarted = doomsday,
            },
        });

    /// <summary>
    /// Picks the weapon marked as first: the highest BaseDamage among those with both a piece and
    /// ammunition left. With damage 20 and no ammunition against damage 10 and 5 rounds, the second
    /// wins; on a tie the earlier one does, since the sort is stable. When none qualifies the
    /// result is 0, which marks the ArmsId 0 entry, the one InitialState lists whatever its count.
    /// It runs again for each listed weapon, so the sequence passed in must allow repeated
    /// enumeration.
    /// </summary>
    static int FirstWeapon(IEnumerable<Weapon> weapons) =>
        weapons.Where(w => w.ArmsId != 0 && w.Count > 0 && w.Ammunition > 0).OrderByDescending(w => w.BaseDamage).Select(w => w.ArmsId).FirstOrDefault();

    /// <summary>The answer to the player's own hit.</summary>
    public static string HitResult(Battle b, PlayerState p, Weapon w, HitOutcome hit, double myTotal) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = (string?)null,
        mainData = new
        {
            strength = p.Strength,
            damage = hit.Damage,
            firstTeamTotDamage = b.FirstTeamTotDamage,
            secTeamTotDamage = b.SecTeamTotDamage,
            armyBoostDamage = hit.ArmyBoost,
            orderBoostDamage = 0.0,
            shotType = hit.ShotType,
            myTotalDamage = myTotal,
            weaponDistroyed = hit.WeaponWorn,
            bulletId = w.BulletId,
            bulletReducedBy = hit.BulletsUsed,
            hpReducedBy = hit.HpUsed,
            topAttackerList = b.Top(false).Select(Stat).ToArray(),
            topDefenderList = b.Top(true).Select(Stat).ToArray(),
            attackerRecent = Recent(b.RecentAttacker),
            defenderRecent = Recent(b.RecentDefender),
        },
    });

    /// <summary>The battle's totals and top lists, as every fighter in it gets them.</summary>
    public static string Broadcast(Battle b) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = (string?)null,
        commonData = new
        {
            battleId = b.Id,
            firstTeamTotDamage = b.FirstTeamTotDamage,
            secTeamTotDamage = b.SecTeamTotDamage,
            topAttackerList = b.Top(false).Select(Stat).ToArray(),
            topDefenderList = b.Top(true).Select(Stat).ToArray(),
            attackerRecent = Recent(b.RecentAttacker),
            defenderRecent = Recent(b.RecentDefender),
        },
    });

    /// <summary>
    /// Carries no HP figure, so one text serves all of the player's feeds; PushRestoredAsync sets
    /// his HP to 100 before sending it.
    /// </summary>
    public static string Restored() => SandboxJson.Serialize(new { status = "OK", message = "HP restored", key = "restored" });

    /// <summary>
    /// Only reports the strike: PushNukeAsync has already added the damage to the attacking side's
    /// total. The figure sent is this strike's damage alone, and the new total reaches fighters
    /// with the next totals message.
    /// </summary>
    public static string Nuke(Battle b, double damage) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = "Nuclear strike",
        key = "nuke",
        nukeDamage = new { battleId = b.Id, attackerCountryId = b.AttackerCountryId, damage },
    });

    /// <summary>
    /// The short form without battle data, used for refusals and for the configured answer that
    /// replaces a hit. The message may be null, as it is for a configured CREATED.
    /// </summary>
    public static string Status(string status, string? message) => SandboxJson.Serialize(new { status, message });

    /// <summary>A fighter as the initial state and the reports list him.</summary>
    public static object Top(Fighter f) => new { playerId = f.PlayerId, playerName = f.Name, playerDamage = f.Damage, imageUri = f.Picture };

    /// <summary>
    /// Sends the side under two names, isAttacker and attacker, both the opposite of Defender. The
    /// two recent flags are constants that do not depend on the fighter, so top-list entries carry
    /// them too; recent is false only in the empty entry that Recent builds. That entry repeats
    /// these property names by hand, so a property added here must be added there to keep both
    /// shapes alike.
    /// </summary>
    static object Stat(Fighter f) => new
    {
        playerId = f.PlayerId,
        playerName = f.Name,
        playerDamage = f.Damage,
        imageUri = f.Picture,
        isAttacker = !f.Defender,
        isRecent = false,
        attacker = !f.Defender,
        recent = true,
    };

    // Nobody on that side yet: an entry that says so.
    static object Recent(Fighter? f) => f is null
        ? new { playerId = 0L, playerName = (string?)null, playerDamage = 0.0, imageUri = (string?)null, isAttacker = false, isRecent = false, attacker = false, recent = false }
        : Stat(f);
}
