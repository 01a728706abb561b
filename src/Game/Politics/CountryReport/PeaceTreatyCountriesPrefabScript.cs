using Engine;
using Engine.UI;

namespace Game.Politics;

/// <summary>A peace treaty row: with whom, and until when as the server wrote it.</summary>
public sealed class PeaceTreatyCountriesPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? t_peaceTreatyCountries;

    public void FillData(AllianceList treaty, string? serverTime)
    {
        ArgumentNullException.ThrowIfNull(treaty);
        if (t_peaceTreatyCountries.IsAlive())
            t_peaceTreatyCountries.text = "Peace Treaty With " + treaty.allianceWith + " Expire till " + treaty.allianceEndDate;
    }
}
