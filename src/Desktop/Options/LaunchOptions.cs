namespace SkyRumble.Desktop.Options;

/// <summary>What the command line asked for; anything not given keeps its default.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>The profile folder; null for the user's usual data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The seed of the game's one random source; null to pick one from the clock.</summary>
    public ulong? Seed { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>The size came from --window: it is used as given, not the remembered one, and not fitted to the monitor.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>The window opens full screen (as the player left it last time).</summary>
    public bool Fullscreen { get; init; }

    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>Wall-clock seconds after launch at which the window closes by itself; null to run until closed.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>The window closes by itself at this phase of the run (or at <see cref="QuitAfterSeconds"/>, if that comes first).</summary>
    public PhaseCue? QuitOn { get; init; }

    /// <summary>The game presses its buttons and flies by itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The game shows every screen of the menu in turn, then starts a match.</summary>
    public bool Tour { get; init; }

    /// <summary>The calendar day the game starts on instead of today (the time of day runs on); null for today.</summary>
    public DateOnly? Date { get; init; }

    /// <summary>The arena of the first match; null to follow the arena law.</summary>
    public SkyRumble.Game.Core.MapType? Arena { get; init; }

    /// <summary>How the local ad network's ads go: shown and rewarded, none to be had, failing, or closed before rewarded.</summary>
    public SkyRumble.Game.Services.LocalAdMode Ads { get; init; }

    /// <summary>The log phrases something waits on: phase screenshots and closing on a phase.</summary>
    public IEnumerable<string> WatchedPhrases
    {
        get
        {
            foreach (var shot in Screenshots)
                if (shot.Phrase != null) yield return shot.Phrase;
            if (QuitOn != null) yield return QuitOn.Phrase;
        }
    }
}
