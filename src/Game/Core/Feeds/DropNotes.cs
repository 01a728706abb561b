using Engine;

namespace Game.Core;

/// <summary>
/// Lines about dropped feed messages: the first of a kind is written, the ones after it are counted and written as one
/// line per <see cref="FeedConnection.NoteInterval"/>, so a flood of bad frames cannot flood the log.
/// </summary>
public static class DropNotes
{
    static readonly object Gate = new();
    static readonly Dictionary<string, (int count, float last)> Unnoted = new(StringComparer.Ordinal);

    public static void Note(string line) => Note(line, 1);

    /// <param name="count">How many dropped things this one note stands for; a first line of more than one says how many.</param>
    public static void Note(string line, int count)
    {
        ArgumentNullException.ThrowIfNull(line);
        var now = Time.unscaledTime;
        int more;
        lock (Gate)
        {
            if (Unnoted.TryGetValue(line, out var seen) && now - seen.last < FeedConnection.NoteInterval && now >= seen.last)
            {
                Unnoted[line] = (seen.count + count, seen.last);
                return;
            }
            more = seen.count;
            Unnoted[line] = (0, now);
        }
        var first = count == 1 ? line : line + " (" + Numbers.General(count) + ")";
        Log.Info(more == 0 ? first : first + " (and " + Numbers.General(more) + " more since the last note)");
    }
}
