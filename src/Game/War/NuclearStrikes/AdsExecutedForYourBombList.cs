namespace Game.War;

/// <summary>A nuclear strike on the player's state.</summary>
public sealed class AdsExecutedForYourBombList
{
    public string? initiatedBy;
    public string? stateName;
    public string? executionDate;
    public int modelId;
    public string? stateCountryName;
    public string? weaponName;
}
