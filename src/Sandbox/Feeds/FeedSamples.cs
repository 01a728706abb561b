using System.Globalization;

namespace Sandbox.Feeds;

/// <summary>Small sample messages of the feeds, with times an hour apart on the world's clock.</summary>
public static class FeedSamples
{
    public const long PracticeBattleId = 1;
    public const long RealBattleId = 7;
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public const string GameSocketHello = "{\"status\":\"CONNECTED\",\"message\":\"game socket open\"}";
    public const string BadRequest = "{\"status\":\"BAD_REQUEST\",\"message\":\"Invalid fight message\"}";

    static string Time(DateTime t) => t.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The round's initial state: no shot kind.</summary>
    public static string InitialState(DateTime now, long battleId) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = (string?)null,
        mainData = new
        {
            bullets = new object[]
            {
                new { armsId = 0, bulletId = 0, armsName = "Hand", bulletName = (string?)null, armsAvlQty = 1.0, bulletAvlQty = 0.0, first = true },
                new { armsId = 2, bulletId = 12, armsName = "Rifle", bulletName = "Rifle Bullet", armsAvlQty = 1.0, bulletAvlQty = 40.0, first = false },
            },
            maxBread = 3.0,
            maxProteinShake = 2.0,
            maxStrength = 100.0,
            hp = 100.0,
            strength = 80.0,
            remBread = 5.0,
            remProteinShake = 1.0,
            curDate = Time(now),
            roundEndDate = Time(now.AddHours(1)),
            countryName = "India",
            stateName = "Delhi",
            attackerName = "India",
            defenderName = "China",
            firstTeamTotDamage = 1200.0,
            secTeamTotDamage = 900.0,
            noOfRound = 3,
            curRound = 1,
            topAttackers = Array.Empty<object>(),
            topDefenders = Array.Empty<object>(),
            recentAttacker = (object?)null,
            recentDefender = (object?)null,
            battleId,
            countryId = 3L,
            stateId = 11L,
            validationFactors = new { hpDecreaseBy = "1", bulletDecreaseBy = "1" },
            shotType = (string?)null,
            winnerList = Array.Empty<object>(),
            travel = false,
            myTotalDamage = 0.0,
            playerCitizenshipCountryName = "India",
            doomsDayStarted = false,
        },
    });

    /// <summary>The answer to the player's own hit.</summary>
    public static string HitResult(bool defence) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = (string?)null,
        mainData = new
        {
            strength = 79.0,
            damage = 25.0,
            firstTeamTotDamage = defence ? 1200.0 : 1225.0,
            secTeamTotDamage = defence ? 925.0 : 900.0,
            armyBoostDamage = 0.0,
            orderBoostDamage = 0.0,
            shotType = "NormalShot",
            myTotalDamage = 25.0,
            weaponDistroyed = false,
            bulletId = 0,
            bulletReducedBy = 0,
            hpReducedBy = 1,
        },
    });

    /// <summary>One battle's summary, as every dashboard feed sends it.</summary>
    public static string DashboardCard(DateTime now, long battleId) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = (string?)null,
        commonData = new
        {
            battleId,
            firstTeamDamage = 1200L,
            secondTeamDamage = 900L,
            playerAreanId = 0L,
            stateId = 11L,
            needTravel = false,
            battleName = "Delhi, India Vs China",
            own = true,
            battleEndDate = Time(now.AddHours(1)),
            curDate = Time(now),
            curSystemDate = Time(now),
            countryId = 3L,
            countryName = "China",
            stateName = "Delhi",
            attacker = "India",
            defender = "China",
        },
    });

    /// <summary>The full list of ongoing battles, as the all-battles feeds send it first.</summary>
    public static string BattleList(DateTime now) => SandboxJson.Serialize(new
    {
        status = "OK",
        message = (string?)null,
        commonDataList = new object[]
        {
            Row(now, RealBattleId, "Delhi, India Vs China", "India", "China", 1200, 900, false),
            Row(now, 8, "Bavaria, Germany Vs France", "Germany", "France", 0, 0, true),
        },
        commonData = (object?)null,
    });

    static object Row(DateTime now, long battleId, string name, string attacker, string defender, double first, double second, bool travel) => new
    {
        battleId,
        battleName = name,
        own = !travel,
        firstTeamDamage = first,
        secondTeamDamage = second,
        needTravel = travel,
        battleEndDate = Time(now.AddHours(1)),
        curDate = Time(now),
        stateId = 11,
        countryId = 3,
        attacker,
        defender,
    };
}
