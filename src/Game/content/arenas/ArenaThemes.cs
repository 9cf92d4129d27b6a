using SkyRumble.Game.Core;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>The theme of each arena.</summary>
public static class ArenaThemes
{
    public static IArenaTheme For(MapType map) => map switch
    {
        _ => new CityTheme(),
    };
}
