/*
 * Keeps typed settings in one dictionary guarded by one lock, and leaves persistence to
 * subclasses. The setters funnel through Put, which stores an entry and calls Changed only when it
 * differs from the old one; DeleteKey calls Changed only when a key was removed. Getters return
 * the caller's default when the key is missing or holds another kind. Save runs Flush under the
 * same lock.
 */
using System.Globalization;

namespace Engine.Platform;

/// <summary>The typed values behind both kinds of settings; subclasses decide where they are kept.</summary>
public abstract class SettingsStore : IKeyValueSettings
{
    public enum Kind { String, Int, Float }

    /// <summary>
    /// The setters fill just the field that matches Kind and leave the others at "" or 0, so equal
    /// settings compare equal in Put.
    /// </summary>
    public readonly record struct Entry(Kind Kind, string Text, int Int, float Float);

    /// <summary>
    /// Guards Values; a subclass that touches Values outside Changed or Flush must take this lock
    /// first.
    /// </summary>
    protected readonly object Gate = new();
    protected readonly Dictionary<string, Entry> Values = new(StringComparer.Ordinal);

    public string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return Values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate) return Values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        // Kinds are not converted: after SetInt("a", 5), GetFloat("a", 1f) returns 1.
        lock (Gate) return Values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;
    }

    public void SetString(string key, string value) => Put(key, new Entry(Kind.String, value ?? "", 0, 0f));
    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, "", value, 0f));
    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, "", 0, value));

    public bool HasKey(string key)
    {
        lock (Gate) return Values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (Gate)
        {
            if (Values.Remove(key)) Changed();
        }
    }

    /// <summary>Every entry as it is now: for moving the settings into another store.</summary>
    public IReadOnlyDictionary<string, Entry> Snapshot()
    {
        // Copied under the lock, so the caller can enumerate it while other threads keep writing.
        lock (Gate) return new Dictionary<string, Entry>(Values, StringComparer.Ordinal);
    }

    public void Save()
    {
        lock (Gate) Flush();
    }

    void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            // Record equality counts NaN as equal to NaN, so storing NaN twice reports one change.
            if (Values.TryGetValue(key, out var old) && old == entry) return;
            Values[key] = entry;
            Changed();
        }
    }

    /// <summary>Called under the gate after every change.</summary>
    protected abstract void Changed();

    /// <summary>Called under the gate by <see cref="Save"/>.</summary>
    protected abstract void Flush();

    internal static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    internal static bool TryParseFloat(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
