namespace Sandbox.Missions;

/// <summary>
/// What one player did and claimed: the deeds of the world's day (the day's tasks and daily missions read them, and
/// they start again with the next day), the deeds of all time (the milestones read them), and what he was paid.
/// </summary>
public sealed class MissionProgress
{
    public DateOnly Day;

    /// <summary>Deeds of <see cref="Day"/> by kind ("Work", "PractiseBattle").</summary>
    public Dictionary<string, int> Today = new(StringComparer.Ordinal);

    public Dictionary<string, int> Ever = new(StringComparer.Ordinal);

    /// <summary>Task packages and daily missions paid on <see cref="Day"/>.</summary>
    public HashSet<long> PackagesClaimed = new();
    public HashSet<int> MissionsClaimed = new();

    /// <summary>By milestone id, the levels already paid.</summary>
    public Dictionary<int, int> LevelsClaimed = new();

    /// <summary>Starts the day afresh once the world's date has moved on.</summary>
    public void RollTo(DateOnly day)
    {
        if (day == Day) return;
        Day = day;
        Today.Clear();
        PackagesClaimed.Clear();
        MissionsClaimed.Clear();
    }

    public int DoneToday(string? deed) => deed is null ? 0 : Today.GetValueOrDefault(deed);

    public int DoneEver(string? deed) => deed is null ? 0 : Ever.GetValueOrDefault(deed);

    public void Did(string deed)
    {
        Today[deed] = Today.GetValueOrDefault(deed) + 1;
        Ever[deed] = Ever.GetValueOrDefault(deed) + 1;
    }
}
