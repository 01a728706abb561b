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

    public static void Note(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var now = Time.unscaledTime;
        int more;
        lock (Gate)
        {
            if (Unnoted.TryGetValue(line, out var seen) && now - seen.last < FeedConnection.NoteInterval && now >= seen.last)
            {
                Unnoted[line] = (seen.count + 1, seen.last);
                return;
            }
            more = seen.count;
            Unnoted[line] = (0, now);
        }
        Log.Info(more == 0 ? line : line + " (and " + Numbers.General(more) + " more since the last note)");
    }
}
