using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Support;

/// <summary>A profile in memory, for the laws that only read and write a few keys, and for profiles a test copies.</summary>
public sealed class MemoryStore : IProfileStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> texts = new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => ints[key] = value;
    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => texts[key] = value;

    /// <summary>A profile of its own with the same values, for a game that must not change this one.</summary>
    public MemoryStore Copy()
    {
        var copy = new MemoryStore();
        foreach (var (key, value) in ints) copy.ints[key] = value;
        foreach (var (key, value) in texts) copy.texts[key] = value;
        return copy;
    }

    public bool SameAs(MemoryStore other) => Same(ints, other.ints) && Same(texts, other.texts);

    /// <summary>The keys whose values differ from <paramref name="before"/>, as "key: old → new", for a failure to show.</summary>
    public string ChangesSince(MemoryStore before) =>
        string.Join(", ", Changes(before.ints, ints).Concat(Changes(before.texts, texts)));

    private static bool Same<T>(Dictionary<string, T> a, Dictionary<string, T> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var value) && EqualityComparer<T>.Default.Equals(pair.Value, value));

    private static IEnumerable<string> Changes<T>(Dictionary<string, T> before, Dictionary<string, T> after) =>
        after.Keys.Union(before.Keys).Order(StringComparer.Ordinal)
            .Where(key => !before.TryGetValue(key, out var old) || !after.TryGetValue(key, out var now) || !EqualityComparer<T>.Default.Equals(old, now))
            .Select(key => $"{key}: {Shown(before, key)} → {Shown(after, key)}");

    private static string Shown<T>(Dictionary<string, T> values, string key) =>
        values.TryGetValue(key, out var value) ? value?.ToString() ?? "" : "unset";
}
