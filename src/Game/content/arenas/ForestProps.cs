using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>Signs of life in the forest: a log cabin, a campfire in the glade, a jetty and a rowing boat, boulders.</summary>
internal static class ForestProps
{
    private static readonly Color Logs = Color.FromHex(0xA8693F);
    private static readonly Color Planks = Color.FromHex(0xC98B5A);
    private static readonly Color Granite = Color.FromHex(0xA9ADB5);

    private static readonly Vector2 CabinSite = new(52f, -30f);
    private static readonly (float X, float Z, float Size)[] Boulders = { (-12f, 24f, 6f), (70f, 74f, 9f), (-76f, -78f, 8f), (84f, -14f, 5f) };

    /// <summary>Whether a tree planted here would grow into the cabin or a boulder.</summary>
    public static bool Crowds(float x, float z)
    {
        var p = new Vector2(x, z);
        if (Vector2.Distance(p, CabinSite) < 14f) return true;
        foreach (var (bx, bz, size) in Boulders)
            if (Vector2.Distance(p, new Vector2(bx, bz)) < size + 4f) return true;
        return false;
    }

    public static void Build(Scene scene, SceneObject group)
    {
        Cabin(scene, scene.Create("Cabin", group), new Vector3(CabinSite.X, 0f, CabinSite.Y));
        Campfire(scene, scene.Create("Campfire", group), Vector3.Zero);
        Jetty(scene, scene.Create("Jetty", group));
        foreach (var (x, z, size) in Boulders)
        {
            var rock = new Vector3(x, ForestTerrain.GroundHeight(x, z), z);
            Shapes.Ellipsoid(scene, group, "Boulder", rock, new Vector3(size * 1.3f, size, size), Granite);
            Scenery.SolidCore(scene, group, "BoulderCore", rock, new Vector3(size * 1.05f, size * 0.8f, size * 0.8f));
        }
    }

    /// <summary>A little log cabin with a red roof, a chimney, a door and two windows.</summary>
    private static void Cabin(Scene scene, SceneObject cabin, Vector3 foot)
    {
        cabin.Transform.LocalPosition = foot;
        cabin.Transform.LocalRotation = MathX.Euler(0f, 25f, 0f);
        Shapes.Building(scene, cabin, "Walls", new Vector3(0f, 4f, 0f), new Vector3(14f, 8f, 10f), Logs);
        RoofKit.Gable(scene, cabin, new Vector3(0f, 8f, 0f), 16f, 12f, 5f, Color.FromHex(0xD4573E));
        Shapes.Building(scene, cabin, "Chimney", new Vector3(4f, 11f, 2f), new Vector3(2f, 6f, 2f), Granite);
        Shapes.Box(scene, cabin, "Door", new Vector3(0f, 2.5f, -5.1f), new Vector3(2.6f, 5f, 0.3f), Color.FromHex(0x6B4226));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Box(scene, cabin, "Window", new Vector3(side * 4.2f, 4.6f, -5.1f), new Vector3(2.4f, 2.2f, 0.3f), Color.FromHex(0xFFE9A3));
    }

    /// <summary>Logs round a fire in the middle of the glade, low enough for planes to skim over.</summary>
    private static void Campfire(Scene scene, SceneObject fire, Vector3 foot)
    {
        fire.Transform.LocalPosition = foot;
        for (int i = 0; i < 3; i++)
            Shapes.Cylinder(scene, fire, "Log", new Vector3(0f, 0.5f, 0f), 0.9f, 5f, Logs, new Vector3(90f, 60f * i, 0f));
        Scenery.Glow(Shapes.Cone(scene, fire, "Flame", new Vector3(0f, 1.8f, 0f), 2.6f, 3f, Color.FromHex(0xFF9A3C)));
        Scenery.Glow(Shapes.Cone(scene, fire, "FlameCore", new Vector3(0f, 1.6f, 0f), 1.4f, 2.2f, Color.FromHex(0xFFE066)));
        for (int i = 0; i < 3; i++)
        {
            float a = (40f + 120f * i) * MathX.Deg2Rad;
            Shapes.Cylinder(scene, fire, "Bench", new Vector3(MathF.Cos(a) * 6f, 0.7f, MathF.Sin(a) * 6f), 1.4f, 6f, Planks,
                new Vector3(90f, 90f - 120f * i - 40f, 0f));
        }
    }

    /// <summary>A wooden jetty on the lake's east shore with a rowing boat tied beside it.</summary>
    private static void Jetty(Scene scene, SceneObject jetty)
    {
        var shore = ForestTerrain.LakeCenter + new Vector3(ForestTerrain.LakeDiameter / 2 - 4f, 0f, -6f);
        jetty.Transform.LocalPosition = shore;
        Shapes.Box(scene, jetty, "Deck", new Vector3(-3f, 0.8f, 0f), new Vector3(14f, 0.4f, 3.5f), Planks);
        foreach (float x in new[] { -9f, -3f, 3f })
            Shapes.Cylinder(scene, jetty, "Post", new Vector3(x, 0.5f, 1.9f), 0.5f, 1.4f, Logs);
        Shapes.Ellipsoid(scene, jetty, "Boat", new Vector3(-6f, 0.35f, 4.5f), new Vector3(7f, 1.4f, 2.8f), Color.FromHex(0xE86A5A));
        Shapes.Box(scene, jetty, "BoatSeat", new Vector3(-6f, 0.8f, 4.5f), new Vector3(0.8f, 0.2f, 2.4f), Planks);
    }
}
