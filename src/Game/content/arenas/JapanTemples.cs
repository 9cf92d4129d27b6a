using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The temple buildings: a main hall with a wide tiled roof, a five-storey and a three-storey pagoda, and two
/// small shrines. Every roof is a solid slab, so a plane clipping an eave hits it.
/// </summary>
internal static class JapanTemples
{
    private const float Ground = JapanMountain.PlateauTop;
    private static readonly Color Vermilion = Color.FromHex(0xD9452B);
    private static readonly Color Plaster = Color.FromHex(0xF8F1E4);
    private static readonly Color Tiles = Color.FromHex(0x3F4E66);
    private static readonly Color Stone = Color.FromHex(0xCFC8B8);
    private static readonly Color Gold = Color.FromHex(0xE8B94A);

    public static void Build(Scene scene, SceneObject group)
    {
        MainHall(scene, scene.Create("MainHall", group), new Vector3(0f, Ground, 30f));
        Pagoda(scene, scene.Create("GreatPagoda", group), new Vector3(-40f, Ground, -8f), storeys: 5, width: 12f);
        Pagoda(scene, scene.Create("SmallPagoda", group), new Vector3(42f, Ground, -14f), storeys: 3, width: 10f);
        Shrine(scene, scene.Create("Shrine", group), new Vector3(-34f, Ground, 34f), 20f);
        Shrine(scene, scene.Create("Shrine", group), new Vector3(34f, Ground, 32f), -20f);
    }

    /// <summary>The main hall at the end of the gate path: a stone base, white walls between red pillars, a big roof.</summary>
    private static void MainHall(Scene scene, SceneObject hall, Vector3 foot)
    {
        hall.Transform.LocalPosition = foot;
        Shapes.Building(scene, hall, "Base", new Vector3(0f, 1.5f, 0f), new Vector3(44f, 3f, 30f), Stone);
        Shapes.Building(scene, hall, "Walls", new Vector3(0f, 9f, 0f), new Vector3(36f, 12f, 22f), Plaster);
        for (int i = 0; i < 6; i++)
            Shapes.Cylinder(scene, hall, "Pillar", new Vector3(-17.5f + 7f * i, 9f, -11.6f), 1.6f, 12f, Vermilion);
        Shapes.Box(scene, hall, "Doors", new Vector3(0f, 7.5f, -11.2f), new Vector3(12f, 9f, 0.4f), Vermilion.Scaled(0.8f));
        Shapes.Building(scene, hall, "Eaves", new Vector3(0f, 15.5f, 0f), new Vector3(46f, 1f, 34f), Vermilion.Scaled(0.7f));
        RoofKit.RampedGable(scene, hall, new Vector3(0f, 16f, 0f), 44f, 32f, 10f, Tiles);
        Shapes.Building(scene, hall, "Ridge", new Vector3(0f, 26.4f, 0f), new Vector3(46f, 1.4f, 2f), Tiles.Scaled(0.8f));
        for (int side = -1; side <= 1; side += 2)
            Shapes.Cone(scene, hall, "RidgeOrnament", new Vector3(side * 22.5f, 28.2f, 0f), 1.8f, 2.4f, Gold);
    }

    /// <summary>A pagoda: storeys that narrow upwards, each under a wide two-step roof, with a gold spire on top.</summary>
    private static void Pagoda(Scene scene, SceneObject pagoda, Vector3 foot, int storeys, float width)
    {
        pagoda.Transform.LocalPosition = foot;
        Shapes.Building(scene, pagoda, "Plinth", new Vector3(0f, 1f, 0f), new Vector3(width + 6f, 2f, width + 6f), Stone);
        const float storey = 7.2f;
        float y = 2f;
        for (int k = 0; k < storeys; k++)
        {
            float w = width - 1.4f * k;
            Shapes.Building(scene, pagoda, "Storey", new Vector3(0f, y + 3f, 0f), new Vector3(w, 6f, w), Vermilion);
            Shapes.Building(scene, pagoda, "Eave", new Vector3(0f, y + 6.5f, 0f), new Vector3(w + 8f, 1f, w + 8f), Tiles);
            Shapes.Building(scene, pagoda, "RoofStep", new Vector3(0f, y + 7.5f, 0f), new Vector3(w + 4f, 1.2f, w + 4f), Tiles.Scaled(0.85f));
            y += storey;
        }
        const float spire = 9f;
        Shapes.Cylinder(scene, pagoda, "Spire", new Vector3(0f, y + spire / 2, 0f), 0.8f, spire, Gold);
        for (int r = 0; r < 3; r++)
            Shapes.Torus(scene, pagoda, "SpireRing", new Vector3(0f, y + 2f + 1.8f * r, 0f), 2.6f - 0.4f * r, 0.3f, Gold);
        Shapes.Sphere(scene, pagoda, "SpireJewel", new Vector3(0f, y + spire, 0f), 1.4f, Gold);
        Scenery.SolidCore(scene, pagoda, "SpireCore", new Vector3(0f, y + spire / 2, 0f), new Vector3(2.4f, spire + 1f, 2.4f));
    }

    /// <summary>A small shrine: a raised red hut with a steep roof, turned towards the main path.</summary>
    private static void Shrine(Scene scene, SceneObject shrine, Vector3 foot, float yaw)
    {
        shrine.Transform.LocalPosition = foot;
        shrine.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        Shapes.Building(scene, shrine, "Hut", new Vector3(0f, 4f, 0f), new Vector3(10f, 8f, 8f), Vermilion);
        Shapes.Box(scene, shrine, "Offering", new Vector3(0f, 3f, -4.2f), new Vector3(4f, 4f, 0.4f), Gold);
        RoofKit.Gable(scene, shrine, new Vector3(0f, 8f, 0f), 13f, 12f, 5f, Tiles);
    }
}
