using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Services;

/// <summary>A browser that opens nothing, for runs with no desktop behind them: it remembers every address it was given.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    /// <summary>Stands for a machine without a browser: every address is still remembered, and reported as not opened.</summary>
    public bool Refuses { get; set; }

    public bool Open(string address)
    {
        opened.Add(address);
        return !Refuses;
    }
}
