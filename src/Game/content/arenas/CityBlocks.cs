using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The buildings of the inner blocks: three landmark towers the player can steer by, a plaza beside the player's
/// start that opens the view, and lots of varied heights elsewhere. Everything but the landmarks stays below 45 so the upper air is open over the whole city.
/// </summary>
internal static class CityBlocks
{
    private const ulong LotSeed = 0xC17E;
    private static readonly Color Sidewalk = Color.FromHex(0xD3D6DC);
    private static readonly Color Cream = Color.FromHex(0xF6E7C8);
    private static readonly Color White = Color.FromHex(0xF7F7F4);
    private static readonly Color SkyGlass = Color.FromHex(0x6FC0F0);

    public static void Build(Scene scene, SceneObject group)
    {
        var random = new SeededRandom(LotSeed);
        foreach (float bx in CityGrid.InnerBlocks)
        foreach (float bz in CityGrid.InnerBlocks)
        {
            if (CityGrid.IsPark(bx, bz)) continue;
            var block = scene.Create($"Block_{bx}_{bz}", group);
            block.Transform.LocalPosition = new Vector3(bx, CityGrid.SidewalkHeight, bz);
            Shapes.Box(scene, block, "Sidewalk", new Vector3(0f, -CityGrid.SidewalkHeight / 2, 0f),
                new Vector3(CityGrid.BlockSize, CityGrid.SidewalkHeight, CityGrid.BlockSize), Sidewalk);
            if (bx == 21f && bz == -63f) CityPlaza.Build(scene, block);
            else if (bx == -21f && bz == -63f) SteppedTower(scene, block);
            else if (bx == -63f && bz == -21f) RoundTower(scene, block);
            else if (bx == 63f && bz == 21f) TwinTowers(scene, block);
            else Lots(scene, block, random);
        }
    }

    /// <summary>Four small lots, two long ones or one big one, chosen by chance; taller the fewer they are.</summary>
    private static void Lots(Scene scene, SceneObject block, IRandomSource random)
    {
        float roll = random.Value();
        if (roll < 0.4f)
        {
            for (int i = 0; i < 4; i++)
            {
                var foot = new Vector3(i % 2 == 0 ? -7.5f : 7.5f, 0f, i < 2 ? -7.5f : 7.5f);
                CityBuildings.Any(scene, block, foot, new Vector3(12.5f, random.Range(7f, 24f), 12.5f), random);
            }
        }
        else if (roll < 0.75f)
        {
            bool alongX = random.Value() < 0.5f;
            for (int i = 0; i < 2; i++)
            {
                float offset = i == 0 ? -7.25f : 7.25f;
                var foot = alongX ? new Vector3(0f, 0f, offset) : new Vector3(offset, 0f, 0f);
                var size = alongX ? new Vector3(26f, 0f, 12.5f) : new Vector3(12.5f, 0f, 26f);
                CityBuildings.Any(scene, block, foot, size with { Y = random.Range(14f, 36f) }, random);
            }
        }
        else CityBuildings.Any(scene, block, Vector3.Zero, new Vector3(25f, random.Range(24f, 44f), 25f), random);
    }

    /// <summary>Three glass storeys stacked like a wedding cake, with a red-lit mast at 57.</summary>
    private static void SteppedTower(Scene scene, SceneObject block)
    {
        CityBuildings.Tower(scene, block, Vector3.Zero, new Vector3(26f, 24f, 26f), Cream, SkyGlass);
        CityBuildings.Tower(scene, block, new Vector3(0f, 24f, 0f), new Vector3(18f, 16f, 18f), Cream, SkyGlass);
        CityBuildings.Tower(scene, block, new Vector3(0f, 40f, 0f), new Vector3(11f, 12f, 11f), Cream, SkyGlass, antenna: true);
    }

    /// <summary>A round glass tower with white rings, the city's tallest at 50.</summary>
    private static void RoundTower(Scene scene, SceneObject block)
    {
        const float diameter = 22f;
        const float height = 50f;
        var tower = scene.Create("RoundTower", block);
        Shapes.Cylinder(scene, tower, "Glass", new Vector3(0f, height / 2, 0f), diameter, height, Color.FromHex(0x58B4EA));
        for (float y = 6f; y < height; y += 8f)
            Shapes.Cylinder(scene, tower, "Ring", new Vector3(0f, y, 0f), diameter + 0.6f, 0.8f, White);
        Shapes.Cylinder(scene, tower, "Crown", new Vector3(0f, height + 1f, 0f), diameter * 0.7f, 2f, White);
        // Three boxes turned 30° apart make a twelve-sided solid that hugs the round wall.
        for (int i = 0; i < 3; i++)
            Scenery.SolidCore(scene, tower, "Core", new Vector3(0f, (height + 2f) / 2, 0f),
                new Vector3(diameter * 0.85f, height + 2f, diameter * 0.85f), new Vector3(0f, 30f * i, 0f));
    }

    /// <summary>Two slim towers joined high up by a sky bridge.</summary>
    private static void TwinTowers(Scene scene, SceneObject block)
    {
        var coral = Color.FromHex(0xEE8B8B);
        CityBuildings.Tower(scene, block, new Vector3(-8f, 0f, 0f), new Vector3(11f, 54f, 12f), coral, SkyGlass);
        CityBuildings.Tower(scene, block, new Vector3(8f, 0f, 0f), new Vector3(11f, 46f, 12f), coral, SkyGlass);
        Shapes.Building(scene, block, "SkyBridge", new Vector3(0f, 37f, 0f), new Vector3(6f, 3f, 5f), White);
    }
}
