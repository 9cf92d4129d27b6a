using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Support;

/// <summary>A profile in memory, for the laws that only read and write a few keys.</summary>
public sealed class MemoryStore : IProfileStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> texts = new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => ints[key] = value;
    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => texts[key] = value;
}
