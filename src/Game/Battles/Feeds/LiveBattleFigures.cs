namespace Game.Battles;

/// <summary>What the live battle cards make of a message's figures: the state's part of the name and the shares.</summary>
public static class LiveBattleFigures
{
    /// <summary>The name up to its first "Vs", then up to its first ","; nothing is trimmed.</summary>
    public static string StateName(string battleName)
    {
        ArgumentNullException.ThrowIfNull(battleName);
        var vs = battleName.IndexOf("Vs", StringComparison.Ordinal);
        var side = vs < 0 ? battleName : battleName[..vs];
        var comma = side.IndexOf(',', StringComparison.Ordinal);
        return comma < 0 ? side : side[..comma];
    }

    /// <summary>A part of the total as a whole percentage ("33%"), worked in single precision as the dashboard cards do.</summary>
    public static string Percent(long part, long total) => Core.Numbers.Format((float)part / total * 100, "f0") + "%";

    /// <summary>A part of the total as a whole percentage ("33%"), as the all-battles cards show it.</summary>
    public static string Percent(double part, double total) => Core.Numbers.Format(part / total * 100, "f0") + "%";
}
