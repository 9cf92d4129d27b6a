using SkyRumble.Game.Services;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game;

/// <summary>What a host hands the game: the store, the log, chance, the device's clock and where files go.</summary>
public sealed class GameSetup
{
    public required IProfileStore Store { get; init; }
    public required ILog Log { get; init; }
    public required IRandomSource Random { get; init; }
    public required IDeviceClock DeviceClock { get; init; }
    public required string DataFolder { get; init; }

    /// <summary>Service keys; read from the environment when not given.</summary>
    public ServiceSettings? Settings { get; init; }

    /// <summary>Demo switches (the first arena); none when not given.</summary>
    public DemoOptions? Demo { get; init; }

    /// <summary>The host's vibration; recorded when not given.</summary>
    public IHaptics? Haptics { get; init; }

    /// <summary>The host's clipboard; kept in memory when not given.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>The host's way to open web pages; recorded when not given.</summary>
    public IBrowser? Browser { get; init; }
}
