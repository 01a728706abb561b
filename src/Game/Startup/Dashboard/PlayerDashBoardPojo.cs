namespace Game.Startup;

/// <summary>The dashboard record: what the player is and holds, with the server's times for the food restore.</summary>
public sealed class PlayerDashBoardPojo
{
    public string? playerName;
    public string? career;
    public double gold;
    public double money;
    public double bread;
    public double proteinShake;
    public float hp;
    public float skill;
    public float strength;
    public double conspLimit;
    public double proteinShakeConsp;
    public double breadConsp;
    public string? citizenShip;
    public string? location;

    /// <summary>Server time at which food is next restored.</summary>
    public string? foodRestoring;

    /// <summary>The server's current time.</summary>
    public string? sysDate;

    public string? moneyName;
    public string? gender;
    public string? imageUri;
    public bool activeElection;
    public bool voted;
}
