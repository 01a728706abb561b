namespace Game.Battles;

/// <summary>One battle's summary on a dashboard feed; the attacker is the first team.</summary>
public sealed class CommonData
{
    public long battleId;
    public long firstTeamDamage;
    public long secondTeamDamage;
    public long playerAreanId;
    public long stateId;
    public bool needTravel;
    public string? battleName;
    public bool own;
    public string? battleEndDate;
    public string? curDate;
    public string? curSystemDate;
    public long countryId;
    public string? countryName;
    public string? stateName;
    public string? attacker;
    public string? defender;
}
