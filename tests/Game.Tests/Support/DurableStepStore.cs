using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// A profile in memory that, once recording, keeps what the disk would hold after each durable step: a write outside
/// a group, or a whole group, exactly as the real store commits them. <see cref="Steps"/>[k] is the profile a game
/// killed right after its k-th step would leave (step 0: as recording began), so a test can boot a game on every one.
/// A step that leaves the profile as it was is no new place to be killed and is not kept.
/// </summary>
public sealed class DurableStepStore : IProfileStore
{
    private readonly MemoryStore live;
    private readonly List<DurableStep> steps = new();
    private bool recording;
    private int groupDepth;

    public DurableStepStore(MemoryStore? profile = null) => live = profile?.Copy() ?? new MemoryStore();

    public IReadOnlyList<DurableStep> Steps => steps;

    /// <summary>Forgets earlier steps; from now on every durable step is kept, after the profile as it is now.</summary>
    public void StartRecording()
    {
        recording = true;
        steps.Clear();
        steps.Add(new DurableStep(live.Copy(), "as recording began"));
    }

    public int GetInt(string key, int defaultValue = 0) => live.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => live.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        live.SetInt(key, value);
        Durable();
    }

    public void SetString(string key, string value)
    {
        live.SetString(key, value);
        Durable();
    }

    public void WriteTogether(Action writes)
    {
        groupDepth++;
        try
        {
            writes();
        }
        finally
        {
            groupDepth--;
        }
        Durable();
    }

    private void Durable()
    {
        if (!recording || groupDepth > 0) return;
        var last = steps[^1].Profile;
        if (live.SameAs(last)) return;
        steps.Add(new DurableStep(live.Copy(), live.ChangesSince(last)));
    }
}
