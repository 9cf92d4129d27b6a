using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content;

/// <summary>
/// The four red walls on the x and z faces of an arena's air: thin glowing boxes as tall and wide as the air, clear
/// until the player comes near one.
/// </summary>
public static class ArenaWalls
{
    public const float Thickness = 0.4f;

    private static readonly Color WallRed = Color.FromHex(0xFF2E45).WithAlpha(0f);

    public static void Build(Scene scene, SceneObject walls, ArenaLayout layout, Transform player)
    {
        var c = layout.AirspaceCenter;
        var s = layout.AirspaceSize;
        var acrossX = new Vector3(Thickness, s.Y, s.Z);
        var acrossZ = new Vector3(s.X, s.Y, Thickness);
        Face(scene, walls, "Wall_East", c with { X = layout.AirspaceMaxX }, acrossX, distanceX: true, player);
        Face(scene, walls, "Wall_West", c with { X = layout.AirspaceMinX }, acrossX, distanceX: true, player);
        Face(scene, walls, "Wall_North", c with { Z = layout.AirspaceMaxZ }, acrossZ, distanceX: false, player);
        Face(scene, walls, "Wall_South", c with { Z = layout.AirspaceMinZ }, acrossZ, distanceX: false, player);
    }

    private static void Face(Scene scene, SceneObject walls, string name, Vector3 center, Vector3 size, bool distanceX, Transform player)
    {
        var o = Shapes.Box(scene, walls, name, center, size, WallRed);
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Emissive = true;
        var wall = o.AddComponent<Wall>();
        wall.renderer = renderer;
        wall.PlayerTransform = player;
        wall.DistanceX = distanceX;
        wall.DistancePosition = distanceX ? center.X : center.Z;
    }
}
