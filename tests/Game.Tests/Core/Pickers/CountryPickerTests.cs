/*
 * Checks the two country pickers and the fetch of the country list inside a PickerWorld scene.
 * Markets and Plain make small country lists whose names reveal their position or id. Each test
 * fills a picker, then compares its options and selection with the indices that the world's change
 * handlers recorded, since a selection can move without being reported. The last test scripts the
 * server's reply and inspects the request sent.
 */
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Pickers;

public class CountryPickerTests
{
    /// <summary>
    /// Ids and names count from 1 while dropdown indices count from 0, so Markets(false, true)
    /// gives C1 and C2, with C2 current at index 1.
    /// </summary>
    static List<CountryForOverAllMarket> Markets(params bool[] current) =>
        current.Select((c, i) => new CountryForOverAllMarket { id = i + 1, name = "C" + (i + 1), current = c }).ToList();

    static List<Country> Plain(params int[] ids) => ids.Select(id => new Country { id = id, name = "N" + id }).ToList();

    /// <summary>
    /// In the fourth case the first fill selects and reports 2; the second has no current country,
    /// keeps position 2 and reports it again. In the fifth the first fill reports 1, and the move
    /// back to 0 goes unreported.
    /// </summary>
    public static IEnumerable<object[]> Preselections() =>
    [
        // earlier list (null: a fresh dropdown), list now, index selected, indices the screen's change handler saw
        [null!, new[] { false, true, false }, 1, new[] { 1 }],
        [null!, new[] { false, false, false }, 0, Array.Empty<int>()],
        [null!, new[] { true, false, true }, 2, new[] { 2 }],
        [new[] { false, false, true }, new[] { false, false, false }, 2, new[] { 2, 2 }],
        [new[] { false, true }, new[] { true, false }, 0, new[] { 1 }],
        [null!, Array.Empty<bool>(), 0, Array.Empty<int>()],
    ];

    [Theory]
    [MemberData(nameof(Preselections))]
    public async Task the_country_dropdown_selects_the_last_current_country_or_keeps_its_position(bool[]? before, bool[] now, int selected, int[] changes)
    {
        await using var w = PickerWorld.Scripted();
        if (before is not null) w.countryDropdown.GetCountryListData(Markets(before));

        w.countryDropdown.GetCountryListData(Markets(now));

        Assert.Equal(now.Select((_, i) => "C" + (i + 1)), PickerWorld.Options(w.countryDropdown.countryDropdown!));
        Assert.Equal(selected, w.countryDropdown.countryDropdown!.value);
        Assert.Equal(changes, w.countryChanges);
    }

    [Fact]
    public async Task SetDropdownValue_selects_that_entry_and_the_screen_hears_of_it()
    {
        await using var w = PickerWorld.Scripted();
        w.countryDropdown.GetCountryListData(Markets(false, false, false));

        w.countryDropdown.SetDropdownValue(2);

        Assert.Equal("C3", w.driver.Text(w.countryDropdown));
        Assert.Equal([2], w.countryChanges);
    }

    /// <summary>
    /// With ids 3, 3, 4 and a search for 3 the later match wins, giving index 1. An unknown id such
    /// as 42 and an empty list both give 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 7, 9 }, 7, 1)]
    [InlineData(new[] { 5, 7, 9 }, 42, 0)]
    [InlineData(new[] { 3, 3, 4 }, 3, 1)]
    [InlineData(new int[0], 3, 0)]
    public async Task RefillDropDown_selects_and_returns_the_last_country_with_the_id_or_0(int[] ids, int id, int expected)
    {
        await using var w = PickerWorld.Scripted();

        var index = w.countryPrefab.RefillDropDown(Plain(ids), id);

        Assert.Equal(expected, index);
        Assert.Equal(expected, w.countryPrefab.dropdownIndex);
        Assert.Equal(ids.Select(i => "N" + i), w.countryPrefab.countryStringListThisClass);
        // A result of 0 leaves the dropdown where a fresh one starts, so no change is reported.
        Assert.Equal(expected == 0 ? [] : [expected], w.prefabChanges);
        Assert.Equal(ids.Length == 0 ? "" : "N" + ids[expected], w.driver.Text(w.countryPrefab));
    }

    [Fact]
    public async Task FillDropDown_replaces_the_options_and_leaves_the_selection_to_the_dropdown()
    {
        await using var w = PickerWorld.Scripted();
        // Selects index 2, which the two-entry list filled in next does not have.
        w.countryPrefab.RefillDropDown(Plain(1, 2, 3), 3);
        var countries = Plain(8, 9);

        w.countryPrefab.FillDropDown(countries);

        Assert.Same(countries, w.countryPrefab.countryList);
        Assert.Equal(["N8", "N9"], PickerWorld.Options(w.countryPrefab.GetComponent<Engine.UI.Dropdown>()!));
        Assert.Equal("N8", w.driver.Text(w.countryPrefab));
        // The single 2 comes from the earlier refill. Falling back to the first entry, N8, was not
        // reported to the screen.
        Assert.Equal([2], w.prefabChanges);
    }

    [Fact]
    public async Task the_country_list_is_fetched_signed_for_the_player_on_scene_start()
    {
        var scripted = """[{"id":1,"name":"USA","current":false},{"id":2,"name":"Japan","current":true}]""";
        // The script callback runs before the world is built, so the reply is in place when the
        // scene starts and sends its request.
        await using var w = PickerWorld.Scripted(withCountries: true, script: s =>
            s.Script("mmorpg/common/countries/player-country/", ScriptedReply.Json(200, scripted)));

        w.PumpUntil(() => w.countries!.countries is not null);

        // Exactly one request may go out. It carries the signed-in player's id in the query and
        // the bare token in the header.
        var sent = Assert.Single(w.server!.Requests);
        Assert.Equal("/mmorpg/common/countries/player-country/?player-id=42", sent.Target);
        Assert.Equal(PickerWorld.Token, sent.Header("AUTHORIZATION"));
        Assert.Equal(["USA", "Japan"], w.countries!.countries!.Select(c => c.name));
        Assert.True(w.countries.countries![1].current);
    }
}
