namespace Game.Economy;

/// <summary>The training view, also the reply of a started training.</summary>
public sealed class TrainInitialReturnedObject
{
    public double strength;
    public double hp;

    /// <summary>The military rank's name; may be absent.</summary>
    public string? militaryRank;

    public double totalDamage;
    public TrainDetailDTO? trainDetailDTO;

    /// <summary>A training may be started now.</summary>
    public bool trainingEnable;

    public bool completed;
    public string? currentSystemDate;
    public int adCount;
    public string? nextAdAvailableIn;
}

/// <summary>The last training.</summary>
public sealed class TrainDetailDTO
{
    public double hpConsumed;
    public double strengthIncreasedBy;

    /// <summary>When the next training is allowed.</summary>
    public string? trainEndingDate;
}
