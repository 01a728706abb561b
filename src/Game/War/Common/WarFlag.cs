namespace Game.War;

/// <summary>The war records' yes/no flags, which arrive as strings.</summary>
public static class WarFlag
{
    /// <summary>"t" is yes; any other value, or none, is no.</summary>
    public static bool Yes(string? flag) => flag == "t";
}
