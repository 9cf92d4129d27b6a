using SkyRumble.Game.Core;
using SkyRumble.Game.Services;

namespace SkyRumble.Game;

/// <summary>Switches for demos and end-to-end runs.</summary>
public sealed class DemoOptions
{
    /// <summary>The arena of the run's first match; later matches follow the arena law.</summary>
    public MapType? FirstArena { get; init; }

    /// <summary>How the local ad network's ads go for the whole run.</summary>
    public LocalAdMode Ads { get; init; }

    /// <summary>The names the command line gives the ad modes, in the order they are listed.</summary>
    private static readonly (string Name, LocalAdMode Mode)[] AdModeNames =
    {
        ("normal", LocalAdMode.Normal), ("no-fill", LocalAdMode.NoFill), ("fail", LocalAdMode.Fail), ("closed-first", LocalAdMode.ClosedFirst),
    };

    public static bool TryParseAds(string text, out LocalAdMode mode)
    {
        foreach (var (name, m) in AdModeNames)
        {
            if (!string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) continue;
            mode = m;
            return true;
        }
        mode = LocalAdMode.Normal;
        return false;
    }

    public static bool TryParseArena(string text, out MapType map) =>
        Enum.TryParse(text, ignoreCase: true, out map) && Enum.IsDefined(map);
}
