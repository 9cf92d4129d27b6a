using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;

namespace SkyRumble.Game.Tests.Arenas;

/// <summary>Builds each arena once for all the tests that only read its geometry.</summary>
public sealed class BuiltArenas
{
    private readonly Dictionary<MapType, BuiltArena> built = new();

    internal BuiltArena Get(MapType map)
    {
        if (!built.TryGetValue(map, out var arena)) built[map] = arena = new BuiltArena(ArenaThemes.For(map));
        return arena;
    }
}
