using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>One arena's look and authored data.</summary>
public interface IArenaTheme
{
    ArenaLayout Layout { get; }

    void BuildScenery(Scene scene, SceneObject root);
}
