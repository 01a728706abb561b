/*
 * Builds the JSON bodies for the work screen's status request and for a finished shift. Values a
 * test may care about are parameters with defaults, and the others are fixed. The bodies are
 * serialized from dictionaries, so text is escaped and numbers keep a decimal point in any
 * culture.
 */
using System.Text.Json;

namespace Game.Tests.Economy.Work;

/// <summary>Status and shift replies as the world sends them; a test names only the fields that matter to it.</summary>
public static class WorkReplies
{
    /// <summary>
    /// Default for both the current and the next work time, so a plain Status() describes a player
    /// who can work at once.
    /// </summary>
    public const string Now = "2024-05-01 10:00:00";

    /// <summary>
    /// A wait is the gap between nextWorkTime and currentTime: 12:00 against 10:00 gives two hours.
    /// A null nextAdAvailableIn is still written, as a JSON null. Changing the address leaves
    /// countryId and stateId as they are.
    /// </summary>
    public static string Status(string nextWorkTime = Now, int adCount = 2, string? nextAdAvailableIn = null,
        bool hasToTravel = false, string address = "Texas,USA", double newSkill = 3.5, long memberId = 5501, string currentTime = Now) =>
        JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["companyName"] = "Keller Steel Works",
            ["playerName"] = "Anna Keller",
            ["productionName"] = "Metal",
            ["productionType"] = "Raw",
            ["address"] = address,
            ["salary"] = 48.2,
            ["newSkill"] = newSkill,
            ["nextWorkTime"] = nextWorkTime,
            ["currentTime"] = currentTime,
            ["associated"] = true,
            ["memberId"] = memberId,
            ["hasToTravel"] = hasToTravel,
            ["travelMsg"] = hasToTravel ? "Your company is in Texas. Travel there to work." : "",
            ["countryId"] = 1,
            ["stateId"] = 3,
            ["currency"] = "USD",
            ["adCount"] = adCount,
            ["nextAdAvailableIn"] = nextAdAvailableIn,
        });

    /// <summary>
    /// The figures agree with each other: 48.2 - 4.82 = 43.38 net, and 12 + 2.4 = 14.4 units. The
    /// default next shift is six hours after Now.
    /// </summary>
    public static string Shift(string nextWorkTime = "2024-05-01 16:00:00", double newSkill = 3.75, string currentTime = Now) =>
        JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["companyName"] = "Keller Steel Works",
            ["productionName"] = "Metal",
            ["salary"] = 48.2,
            ["grossSalary"] = 48.2,
            ["netSalary"] = 43.38,
            ["incomeTax"] = 4.82,
            ["productivity"] = 12,
            ["businessManBoost"] = 0,
            ["highSkillBoost"] = 2.4,
            ["totProductivity"] = 14.4,
            ["newSkill"] = newSkill,
            ["nextWorkTime"] = nextWorkTime,
            ["currentTime"] = currentTime,
            ["associated"] = true,
            ["currency"] = "USD",
        });
}
