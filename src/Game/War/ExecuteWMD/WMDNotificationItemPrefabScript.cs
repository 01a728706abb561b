using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>A strike launched against the country: its row counts down to impact, and its button opens the air defence against it.</summary>
public sealed class WMDNotificationItemPrefabScript : WMDCountdownRow
{
    public const string NuclearBombExecuted = "Nuclear Bomb Executed";

    // Set in the scene.
    public Button? viewThreatButton;

    public string? initiatedBy;
    public string? stateName;
    public string? executionDate;
    public long modelId;
    public long battleId;

    public void FillRowData(NuclearBombExecutedAgainstYouList strike, string? systemDate)
    {
        ArgumentNullException.ThrowIfNull(strike);
        (initiatedBy, stateName, executionDate, modelId, battleId) = (strike.initiatedBy, strike.stateName, strike.executionDate, strike.modelId, strike.battleId);
        Fill(strike.stateName + " - " + strike.initiatedBy + "\n" + strike.initiatedBy + " has executed a nuclear strike in " + strike.stateName,
            strike.executionDate, systemDate, NuclearBombExecuted);
    }

    public void OnClickViewThreat() => Guard(() =>
        ADSDashboard.instance?.LoadADSDashboard(initiatedBy, stateName, executionDate, modelId, battleId));
}
