/*
 * Turns a map type into a newly made theme, so callers share no instance; a value without an arm
 * throws instead of falling back.
 */
using SkyRumble.Game.Core;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>The theme of each arena.</summary>
public static class ArenaThemes
{
    public static IArenaTheme For(MapType map) => map switch
    {
        MapType.CITY => new CityTheme(),
        MapType.KIDSROOM => new KidsroomTheme(),
        MapType.FOREST => new ForestTheme(),
        MapType.JAPAN => new JapanTheme(),
        _ => throw new ArgumentOutOfRangeException(nameof(map), map, "No arena has this map type."),
    };
}
