using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// A profile that remembers which keys each outermost <see cref="IProfileStore.WriteTogether"/> group wrote, so a test
/// can see that values that move together are saved together.
/// </summary>
public sealed class GroupRecordingStore(IProfileStore inner) : IProfileStore
{
    private List<string>? open;
    private int depth;

    public List<IReadOnlyList<string>> Groups { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        open?.Add(key);
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        open?.Add(key);
        inner.SetString(key, value);
    }

    public bool SaveFailing => inner.SaveFailing;

    public void WriteTogether(Action writes)
    {
        if (depth++ == 0) open = new List<string>();
        try
        {
            inner.WriteTogether(writes);
        }
        finally
        {
            if (--depth == 0)
            {
                Groups.Add(open!);
                open = null;
            }
        }
    }

    /// <summary>The first group that wrote <paramref name="key"/>.</summary>
    public IReadOnlyList<string> FirstWriting(string key) =>
        Groups.FirstOrDefault(g => g.Contains(key)) ?? throw new InvalidOperationException($"No group wrote \"{key}\".");
}
