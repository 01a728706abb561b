/*
 * Builds the JSON a scripted server sends to the job-market screens. Small builders make one
 * offer, place or skill range with defaults, the list properties combine them into a standard
 * world, and Page and SetUp wrap the lists in the shape of a whole reply. The member names of the
 * anonymous objects become the JSON field names, so renaming one changes what the client receives.
 */
using System.Text.Json;

namespace Game.Tests.Economy.JobMarket;

/// <summary>Replies of a scripted world for the job-market screens; a test states only the fields that matter to it.</summary>
public static class JobMarketReplies
{
    public const string SetUpPath = "/mmorpg/market/job-markets/job-market-init";
    public const string SearchPath = "/mmorpg/market/job-markets/search-job-market";
    public const string StatesPath = "/mmorpg/common/states/country/";
    public const string JoinPath = "/mmorpg/org/company-members/join/";

    /// <summary>
    /// The defaults fit the standard lists: country 1 is the USA, state 3 is Texas and "3-6" is a
    /// range. The places parameter is sent as noOfEmp.
    /// </summary>
    public static object Offer(int id, string company = "Keller Steel Works", string owner = "Anna Keller", string production = "Metal",
        string address = "Texas,USA", string skill = "3-6", double salary = 48.2, bool travel = false, long countryId = 1, long stateId = 3,
        string currency = "USD", int places = 2) => new
    {
        jobMarketId = id, companyName = company, companyOwnerName = owner, production, address, noOfEmp = places, skill, salary,
        travel, countryId, stateId, currency,
    };

    /// <summary>
    /// Serves for countries and states alike; current marks the entry that is chosen at the start.
    /// </summary>
    public static object Place(int id, string name, bool current = false) => new { id, name, current };

    public static object Range(int id, string text, bool current = false) => new { id, skillRange = text, current };

    /// <summary>
    /// Builds a new array at each use, so a test that changes one does not affect another.
    /// </summary>
    public static object[] Countries => [Place(0, "Any"), Place(1, "USA", current: true), Place(2, "Japan")];

    public static object[] SetUpStates => [Place(0, "Any"), Place(1, "Washington DC"), Place(3, "Texas", current: true)];

    public static object[] Ranges => [Range(1, "0-3"), Range(2, "3-6", current: true), Range(3, "6-10")];

    /// <summary>
    /// The second offer differs from the first in every field, so a mix-up of rows or columns
    /// shows.
    /// </summary>
    public static object[] Offers => [Offer(11), Offer(12, "Tokyo Steel", "Ken Sato", "Oil", "Tokyo,Japan", "0-3", 5200, travel: true, 2, 6, "JPY", 1)];

    /// <summary>
    /// A missing link is written as an explicit null, which stands for no page in that direction.
    /// </summary>
    public static string Page(IEnumerable<object> offers, string? next = null, string? prev = null) =>
        Json(new { content = offers, nextURI = next, prevURI = prev });

    /// <summary>
    /// Only null falls back to the standard list, so a test that passes an empty list gets an empty
    /// one.
    /// </summary>
    public static string SetUp(IEnumerable<object>? offers = null, IEnumerable<object>? countries = null, IEnumerable<object>? states = null,
        IEnumerable<object>? ranges = null, string? next = null, string? prev = null) => Json(new
    {
        paginationObject = new { content = offers ?? Offers, nextURI = next, prevURI = prev },
        states = states ?? SetUpStates,
        countries = countries ?? Countries,
        skill = 3.5,
        skillRanges = ranges ?? Ranges,
    });

    /// <summary>A state list as the state endpoint sends it.</summary>
    public static string States(params (int id, string name)[] states) =>
        Json(states.Select(s => new { s.id, s.name, country = new { id = 1, name = "USA", deleted = false }, capital = false, deleted = false }));

    /// <summary>
    /// Declared as object, the value is serialized by its runtime type, with names kept as they are
    /// written here.
    /// </summary>
    public static string Json(object value) => JsonSerializer.Serialize(value);
}
