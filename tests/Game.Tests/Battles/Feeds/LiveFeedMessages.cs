/*
 * Builds the JSON text of live feed messages from a few arguments, whose defaults describe a Texas
 * battle between China and USA. Card and Update each return one finished message, while Row
 * returns only an object that List wraps, with others or as a null list, in the same status and
 * message envelope. Card and Row send Now as the current date and take the end time from At, so
 * the time left is the left argument whatever the real clock says. The anonymous objects' property
 * names go into the JSON unchanged, so renaming one changes the message.
 */
using System.Globalization;
using System.Text.Json;

namespace Game.Tests.Battles.Feeds;

/// <summary>The live feeds' messages as a test states them: only the fields that matter, times counted from <see cref="Now"/>.</summary>
public static class LiveFeedMessages
{
    /// <summary>
    /// Must keep the exact pattern that At parses, since ParseExact throws on another shape.
    /// </summary>
    public const string Now = "2026-01-01 10:00:00";

    /// <summary>
    /// Counts in whole seconds from Now, and a negative number gives a moment before it: At(3600)
    /// is "2026-01-01 11:00:00" and At(-1) is "2026-01-01 09:59:59". The invariant culture keeps
    /// the text the same on each machine.
    /// </summary>
    public static string At(int secondsAfterNow) =>
        DateTime.ParseExact(Now, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture).AddSeconds(secondsAfterNow)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>One message of a dashboard feed.</summary>
    public static string Card(long first = 1200, long second = 900, string? status = "OK", string? name = "Texas, USA Vs China",
        bool travel = false, int left = 3600, long battleId = 7, string? attacker = "China", string? defender = "USA",
        string? countryName = "USA", string? stateName = "Texas", long stateId = 3, long countryId = 1, bool withTimes = true) =>
        JsonSerializer.Serialize(new
        {
            status,
            message = (string?)null,
            commonData = new
            {
                battleId,
                firstTeamDamage = first,
                secondTeamDamage = second,
                playerAreanId = 0L,
                stateId,
                needTravel = travel,
                battleName = name,
                own = true,
                battleEndDate = At(left),
                curDate = withTimes ? Now : null,
                curSystemDate = withTimes ? Now : null,
                countryId,
                countryName,
                stateName,
                attacker,
                defender,
            },
        });

    /// <summary>A battle of a full list.</summary>
    public static object Row(long battleId, string name = "Texas, USA Vs China", double first = 1200, double second = 900, bool travel = false,
        int left = 3600, int stateId = 3, int countryId = 1, string attacker = "China", string defender = "USA") => new
    {
        battleId,
        battleName = name,
        own = !travel,
        firstTeamDamage = first,
        secondTeamDamage = second,
        needTravel = travel,
        battleEndDate = At(left),
        curDate = Now,
        stateId,
        countryId,
        attacker,
        defender,
    };

    /// <summary>A full list of an all-battles feed; null sends a null list.</summary>
    public static string List(params object[]? rows) =>
        JsonSerializer.Serialize(new { status = "OK", message = (string?)null, commonDataList = rows, commonData = (object?)null });

    /// <summary>An update of one battle on an all-battles feed.</summary>
    public static string Update(int battleId, double first, double second) =>
        JsonSerializer.Serialize(new
        {
            status = "OK",
            message = (string?)null,
            commonDataList = Array.Empty<object>(),
            commonData = new { battleId, firstTeamDamage = first, secondTeamDamage = second, firstTeamTotDamage = first, secTeamTotDamage = second },
        });
}
