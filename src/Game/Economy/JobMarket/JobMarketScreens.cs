using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>What the job-market screens share: money and address forms, named list entries and dropdown choices.</summary>
internal static class JobMarketScreens
{
    public const string Background = "Background Work";
    public const string AnyState = "Any";

    /// <summary>"currency amount", as offers and salaries are shown.</summary>
    public static string Money(string? currency, double amount) => currency + " " + Numbers.General(amount);

    /// <summary>"state,country" split at the comma; a missing part is the empty text.</summary>
    public static (string state, string country) StateAndCountry(string? address)
    {
        var parts = (address ?? "").Split(',');
        var state = parts[0].Trim();
        var country = parts.Length > 1 ? parts[1].Trim() : "";
        return (state, country);
    }

    /// <summary>
    /// Adds a list entry under its shown name. Names are the map keys: a missing or repeated name is left out
    /// (and logged), so the other entries still fill the list.
    /// </summary>
    public static bool AddNamed<T>(string? name, T record, Dictionary<string, T> map, List<string>? shown, string what)
    {
        if (name is null || !map.TryAdd(name, record))
        {
            Log.Warning($"job market: a {what} without a name of its own was left out of the list");
            return false;
        }
        shown?.Add(name);
        return true;
    }

    /// <summary>
    /// Selects an entry and runs the dropdown's handler when the selection moves. An entry that is not listed
    /// selects the first one and runs the handler all the same, as a selection made from nothing does.
    /// </summary>
    public static void SelectEntry(Dropdown dropdown, int index)
    {
        if (index >= 0)
        {
            dropdown.value = index;
            return;
        }
        if (dropdown.options.Count == 0) return;
        dropdown.SetValueWithoutNotify(0);
        dropdown.onValueChanged.Invoke(0);
    }

    /// <summary>The text of the dropdown's selected option, or the empty text without options.</summary>
    public static string Shown(Dropdown? dropdown)
    {
        if (!dropdown.IsAlive() || dropdown.options.Count == 0) return "";
        var i = Math.Clamp(dropdown.value, 0, dropdown.options.Count - 1);
        return dropdown.options[i].text;
    }
}
