namespace Game.Economy;

/// <summary>The career view: the player's career, the careers on offer and the two server times of the lock.</summary>
public sealed class PlayerCareerChoose
{
    /// <summary>Absent while the player has none.</summary>
    public MyCareer? myCareer;

    public List<AllCareer>? allCareer;

    /// <summary>When the current career may be changed.</summary>
    public string? careerEndingDate;

    public string? systemDate;
}

public sealed class MyCareer
{
    public long id;
    public string? name;

    /// <summary>One line each.</summary>
    public List<string>? description;
}

public sealed class AllCareer
{
    public long id;
    public string? name;
    public List<string>? description;
}

/// <summary>The career choice sent, and the record its reply is read into.</summary>
public sealed class PostCareerObject
{
    public long id;
    public long careerId;
    public long playerId;
}

public sealed class Career
{
    public int id;
    public string? name;
}

public sealed class CheckActiveCareer
{
    public int id;
    public string? name;
}
