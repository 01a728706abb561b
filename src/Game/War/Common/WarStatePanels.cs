using Engine;

namespace Game.War;

/// <summary>The state area of the attack and resistance screens: one panel per country of a reply, in reply order.</summary>
public static class WarStatePanels
{
    /// <summary>
    /// Rebuilds the area: each country's first state takes the panel's no-man's-land place from the first row
    /// template, every further state the place under it from the second; a country with no states gets an empty panel.
    /// </summary>
    public static void Fill(GameObject? area, GameObject? panelTemplate, GameObject? firstRow, GameObject? furtherRow,
        ResponseForStatesInAttackedCounty reply, Action<GameObject, StateStatusList, DetailList> fill)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(fill);
        DestroyRows(area);
        foreach (var detail in reply.detailList ?? [])
        {
            if (detail is null || !panelTemplate.IsAlive() || !area.IsAlive()) continue;
            var made = EngineObject.Instantiate(panelTemplate, area);
            made.SetActive(true);
            var panel = made.GetComponent<WarCountryPanel>()!;
            SetText(panel.countryName, detail.countryName);
            var states = detail.stateStatusList ?? [];
            for (var i = 0; i < states.Count; i++)
            {
                if (states[i] is not { } state) continue;
                var (template, place) = i == 0 ? (firstRow, panel.noMansLand) : (furtherRow, panel.states);
                if (!template.IsAlive() || !place.IsAlive()) continue;
                var row = EngineObject.Instantiate(template, place);
                row.SetActive(true);
                fill(row, state, detail);
            }
        }
    }
}
