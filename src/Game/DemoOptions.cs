using SkyRumble.Game.Core;

namespace SkyRumble.Game;

/// <summary>Switches for demos and end-to-end runs.</summary>
public sealed class DemoOptions
{
    /// <summary>The arena of the run's first match; later matches follow the arena law.</summary>
    public MapType? FirstArena { get; init; }

    public static bool TryParseArena(string text, out MapType map) =>
        Enum.TryParse(text, ignoreCase: true, out map) && Enum.IsDefined(map);
}
