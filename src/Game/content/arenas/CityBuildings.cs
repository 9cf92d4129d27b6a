using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Randomness;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The city's building styles, each standing on a foot point at street level: little shops with pitched roofs,
/// offices banded with windows, glass towers with framed corners. The body is the solid; the trim is decoration
/// that hugs it.
/// </summary>
internal static class CityBuildings
{
    private const float TrimDepth = 0.3f;
    private const float GlassInset = 2.4f;

    public static readonly Color[] Walls =
    {
        Color.FromHex(0xF6E7C8), Color.FromHex(0xF7A57A), Color.FromHex(0x9ED6D8), Color.FromHex(0xF5C95A),
        Color.FromHex(0xEE8B8B), Color.FromHex(0xC3B1EB), Color.FromHex(0xF4F1EA), Color.FromHex(0x98CFB0),
    };

    public static readonly Color[] Glass = { Color.FromHex(0x7CC6F2), Color.FromHex(0x5AA6E0), Color.FromHex(0x9FE0F0) };

    private static readonly Color[] RoofTiles = { Color.FromHex(0xD4573E), Color.FromHex(0x4F6D8F), Color.FromHex(0x7A5C9E) };
    private static readonly Color Machinery = Color.FromHex(0x9AA3B2);
    private static readonly Color Awning = Color.FromHex(0xFFFFFF);

    /// <summary>Picks a style by height: low lots become shops, the rest offices or glass towers.</summary>
    public static void Any(Scene scene, SceneObject parent, Vector3 foot, Vector3 size, IRandomSource random)
    {
        var wall = Walls[random.Range(0, Walls.Length)];
        var glass = Glass[random.Range(0, Glass.Length)];
        if (size.Y < 13f) Shop(scene, parent, foot, size, wall, RoofTiles[random.Range(0, RoofTiles.Length)], glass);
        else if (random.Value() < 0.5f) Office(scene, parent, foot, size, wall, glass);
        else Tower(scene, parent, foot, size, wall, glass);
    }

    /// <summary>A low shop: a shop window all round the ground floor, an awning, a pitched roof.</summary>
    public static void Shop(Scene scene, SceneObject parent, Vector3 foot, Vector3 size, Color wall, Color roof, Color glass)
    {
        var shop = Stand(scene, parent, "Shop", foot);
        Shapes.Building(scene, shop, "Body", new Vector3(0f, size.Y / 2, 0f), size, wall);
        Shapes.Box(scene, shop, "ShopWindow", new Vector3(0f, 2.2f, 0f), new Vector3(size.X + TrimDepth, 2.4f, size.Z + TrimDepth), glass);
        Shapes.Box(scene, shop, "Awning", new Vector3(0f, 3.8f, 0f), new Vector3(size.X + 1.6f, 0.35f, size.Z + 1.6f), Awning);
        bool alongX = size.X >= size.Z;
        float span = alongX ? size.Z : size.X;
        RoofKit.Gable(scene, shop, new Vector3(0f, size.Y, 0f), alongX ? size.X : size.Z, span, span * 0.32f, roof, alongX ? 0f : 90f);
    }

    /// <summary>An office block: window bands floor by floor and a machine room on the roof.</summary>
    public static void Office(Scene scene, SceneObject parent, Vector3 foot, Vector3 size, Color wall, Color glass)
    {
        var office = Stand(scene, parent, "Office", foot);
        Shapes.Building(scene, office, "Body", new Vector3(0f, size.Y / 2, 0f), size, wall);
        int bands = System.Math.Clamp((int)((size.Y - 3f) / 7f), 1, 5);
        float storey = (size.Y - 3f) / bands;
        for (int k = 0; k < bands; k++)
            Shapes.Box(scene, office, "WindowBand", new Vector3(0f, 1.5f + storey * (k + 0.5f), 0f),
                new Vector3(size.X + TrimDepth, storey * 0.5f, size.Z + TrimDepth), glass);
        Shapes.Box(scene, office, "MachineRoom", new Vector3(size.X * 0.15f, size.Y + 0.8f, -size.Z * 0.1f),
            new Vector3(size.X * 0.4f, 1.6f, size.Z * 0.4f), Machinery);
    }

    /// <summary>A glass tower: glass on every face between framed corners, frame lines every few storeys.</summary>
    public static void Tower(Scene scene, SceneObject parent, Vector3 foot, Vector3 size, Color frame, Color glass, bool antenna = false)
    {
        var tower = Stand(scene, parent, "Tower", foot);
        Shapes.Building(scene, tower, "Body", new Vector3(0f, size.Y / 2, 0f), size, frame);
        float glassHeight = size.Y - 3f;
        var glassCenter = new Vector3(0f, 1.5f + glassHeight / 2, 0f);
        Shapes.Box(scene, tower, "GlassX", glassCenter, new Vector3(size.X + TrimDepth, glassHeight, size.Z - GlassInset), glass);
        Shapes.Box(scene, tower, "GlassZ", glassCenter, new Vector3(size.X - GlassInset, glassHeight, size.Z + TrimDepth), glass);
        for (float y = 10f; y < size.Y - 4f; y += 10f)
            Shapes.Box(scene, tower, "FrameLine", new Vector3(0f, y, 0f), new Vector3(size.X + 2 * TrimDepth, 0.6f, size.Z + 2 * TrimDepth), frame);
        if (!antenna) return;
        const float mast = 5f;
        Shapes.Cylinder(scene, tower, "Antenna", new Vector3(0f, size.Y + mast / 2, 0f), 0.6f, mast, Machinery);
        Shapes.Sphere(scene, tower, "AntennaLight", new Vector3(0f, size.Y + mast, 0f), 1.1f, Color.FromHex(0xFF5A5A));
        Scenery.SolidCore(scene, tower, "AntennaCore", new Vector3(0f, size.Y + mast / 2, 0f), new Vector3(1f, mast + 0.6f, 1f));
    }

    /// <summary>A wide low block with one band of windows, for the ring just outside the arena.</summary>
    public static void Banded(Scene scene, SceneObject parent, Vector3 foot, Vector3 size, Color wall, Color glass)
    {
        var block = Stand(scene, parent, "SkylineBlock", foot);
        Shapes.Building(scene, block, "Body", new Vector3(0f, size.Y / 2, 0f), size, wall);
        Shapes.Box(scene, block, "WindowBand", new Vector3(0f, size.Y * 0.55f, 0f),
            new Vector3(size.X + TrimDepth, size.Y * 0.4f, size.Z + TrimDepth), glass);
    }

    /// <summary>A glass block under a coloured crown, for the far skyline.</summary>
    public static void GlassBlock(Scene scene, SceneObject parent, Vector3 foot, Vector3 size, Color glass, Color crown)
    {
        var block = Stand(scene, parent, "SkylineTower", foot);
        Shapes.Building(scene, block, "Body", new Vector3(0f, size.Y / 2, 0f), size, glass);
        Shapes.Box(scene, block, "Crown", new Vector3(0f, size.Y - 1.2f, 0f), new Vector3(size.X + 2 * TrimDepth, 2.6f, size.Z + 2 * TrimDepth), crown);
    }

    private static SceneObject Stand(Scene scene, SceneObject parent, string name, Vector3 foot)
    {
        var o = scene.Create(name, parent);
        o.Transform.LocalPosition = foot;
        return o;
    }
}
