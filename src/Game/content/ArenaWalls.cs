using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content;

/// <summary>
/// The four red walls on the x and z faces of an arena's air: thin boxes as tall and wide as the air, clear until the
/// player comes near one. A wall's box carries its colour and its pulse; what shows is its glow, a patch of glowing
/// grid lines around the player that fades with distance.
/// </summary>
public static class ArenaWalls
{
    public const float Thickness = 0.4f;

    private static readonly Color WallRed = Color.FromHex(0xFF2E45).WithAlpha(0f);

    public static void Build(Scene scene, SceneObject walls, ArenaLayout layout, Transform player, Transform camera)
    {
        var c = layout.AirspaceCenter;
        var s = layout.AirspaceSize;
        var acrossX = new Vector3(Thickness, s.Y, s.Z);
        var acrossZ = new Vector3(s.X, s.Y, Thickness);
        Face(scene, walls, "Wall_East", c with { X = layout.AirspaceMaxX }, acrossX, -Vector3.UnitX, player, camera);
        Face(scene, walls, "Wall_West", c with { X = layout.AirspaceMinX }, acrossX, Vector3.UnitX, player, camera);
        Face(scene, walls, "Wall_North", c with { Z = layout.AirspaceMaxZ }, acrossZ, -Vector3.UnitZ, player, camera);
        Face(scene, walls, "Wall_South", c with { Z = layout.AirspaceMinZ }, acrossZ, Vector3.UnitZ, player, camera);
    }

    private static void Face(Scene scene, SceneObject walls, string name, Vector3 center, Vector3 size, Vector3 inward,
        Transform player, Transform camera)
    {
        bool distanceX = inward.X != 0f;
        var o = Shapes.Box(scene, walls, name, center, size, WallRed);
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Emissive = true;
        // The whole box drawn at the pulse's alpha would wash the view red from near it; the glow draws the wall.
        renderer.Enabled = false;
        var wall = o.AddComponent<Wall>();
        wall.renderer = renderer;
        wall.PlayerTransform = player;
        wall.DistanceX = distanceX;
        wall.DistancePosition = distanceX ? center.X : center.Z;

        var glow = o.AddComponent<WallGlow>();
        glow.Wall = wall;
        glow.Camera = camera;
        glow.Inward = inward;
        glow.Lines = Lines(scene, walls, name, distanceX);
    }

    /// <summary>
    /// The glow's line pieces, each a quad one cell long standing in the face, laid as the glow expects: first the
    /// pieces that run along the face, then those that run up it. The glow moves them and lights them.
    /// </summary>
    private static MeshRenderer[] Lines(Scene scene, SceneObject walls, string name, bool distanceX)
    {
        var lines = new MeshRenderer[WallGlow.LINE_COUNT];
        // A quad lies in its own x-z plane. Stood up in an x face its local x runs up the face and z along it; stood
        // up in a z face its local x runs along the face and z up it.
        var stand = distanceX ? new Vector3(0f, 0f, 90f) : new Vector3(90f, 0f, 0f);
        var lengthwise = new Vector3(WallGlow.LINE_PITCH, 1f, WallGlow.LINE_WIDTH);
        var crosswise = new Vector3(WallGlow.LINE_WIDTH, 1f, WallGlow.LINE_PITCH);
        var along = distanceX ? crosswise : lengthwise;
        var up = distanceX ? lengthwise : crosswise;
        for (int i = 0; i < lines.Length; i++)
        {
            var size = i < lines.Length / 2 ? along : up;
            var line = Shapes.Make(scene, walls, name + "_Glow", PrimitiveShape.Quad, Vector3.Zero, size, WallRed, stand);
            lines[i] = line.GetComponent<MeshRenderer>()!;
            lines[i].Emissive = true;
        }
        return lines;
    }
}
