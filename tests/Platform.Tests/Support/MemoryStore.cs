/*
 * Keeps ints and strings as objects in one dictionary, so a key holds only the kind written last:
 * after SetInt and then SetString, GetInt finds no int and returns its default.
 */
using SkyRumble.Platform.Storage;

namespace SkyRumble.Platform.Tests.Support;

/// <summary>A store in memory, for engine tests that are not about storage.</summary>
public sealed class MemoryStore : IProfileStore
{
    private readonly Dictionary<string, object> values = new();

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => values[key] = value;
}
