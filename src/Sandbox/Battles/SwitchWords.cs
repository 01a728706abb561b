using System.Globalization;

namespace Sandbox.Battles;

/// <summary>
/// The words of a battle switch ("round=20,doomsday"): each is a name, with a value after "=" or none. An unknown
/// word or a bad number is refused, so a typo is seen.
/// </summary>
static class SwitchWords
{
    /// <summary>Each word's lower-case name, its value (none without "="), and the word itself for messages.</summary>
    public static IEnumerable<(string name, string? value, string word)> Read(string? words)
    {
        if (string.IsNullOrWhiteSpace(words)) yield break;
        foreach (var word in words.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = word.IndexOf('=');
            yield return ((eq < 0 ? word : word[..eq]).ToLowerInvariant(), eq < 0 ? null : word[(eq + 1)..], word);
        }
    }

    public static int Whole(string variable, string? value, string word, int min) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new ArgumentException($"{variable}: \"{word}\" needs a whole number of at least {min}");

    public static ArgumentException Unknown(string variable, string word) => new($"{variable}: unknown setting \"{word}\"");

    /// <summary>A "fighters=SECONDS" value: how often the simulated fighters strike; 0: never.</summary>
    public static TimeSpan? Every(string variable, string? value, string word)
    {
        var every = Whole(variable, value, word, min: 0);
        return every == 0 ? null : TimeSpan.FromSeconds(every);
    }
}
