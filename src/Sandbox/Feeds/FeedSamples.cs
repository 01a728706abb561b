using System.Globalization;

namespace Sandbox.Feeds;

/// <summary>Small sample messages of the feeds, with times an hour apart on the world's clock.</summary>
public static class FeedSamples
{
    public const long PracticeBattleId = 1;
    public const long RealBattleId = 7;
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public const string GameSocketHello = "{\"status\":\"CONNECTED\",\"message\":\"game socket open\"}";

    static string Time(DateTime t) => t.ToString(TimeFormat, CultureInfo.InvariantCulture);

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
