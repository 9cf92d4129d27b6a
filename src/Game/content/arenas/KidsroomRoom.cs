using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The bedroom itself: a plank floor, four striped walls a little outside the planes' air, a ceiling with a
/// pendant lamp, and a sunny window in the east wall. The walls are solid, as a plane that strays out of the air
/// would otherwise vanish into the wallpaper.
/// </summary>
internal static class KidsroomRoom
{
    /// <summary>Distance from the middle to the inside face of each wall.</summary>
    private const float WallFace = 112f;
    private const float CeilingHeight = 150f;

    private const float WallThickness = 4f;
    private const float StripePitch = 20f;
    private static readonly Color Wallpaper = Color.FromHex(0xFFE7B5);
    private static readonly Color Stripe = Color.FromHex(0xFFD39B);
    private static readonly Color Frieze = Color.FromHex(0x8FD6C4);
    private static readonly Color Skirting = Color.FromHex(0xFFFFFF);
    private static readonly Color Plank = Color.FromHex(0xCF9560);
    private static readonly Color Ceiling = Color.FromHex(0xFFF6E6);

    public static void Build(Scene scene, SceneObject group, Color floor)
    {
        Scenery.HorizonFloor(scene, group, 0f, floor);
        for (float x = -WallFace + 7f; x < WallFace; x += 14f)
            Shapes.Box(scene, group, "PlankGap", new Vector3(x, 0.02f, 0f), new Vector3(0.5f, 0.04f, 2 * WallFace), Plank);

        float span = 2 * (WallFace + WallThickness);
        Shapes.Box(scene, group, "Ceiling", new Vector3(0f, CeilingHeight + WallThickness / 2, 0f), new Vector3(span, WallThickness, span), Ceiling);
        for (int side = 0; side < 4; side++) Wall(scene, group, side * 90f);
        Window(scene, group);
        Lamp(scene, group);
    }

    /// <summary>One wall, built facing +z and turned into place: wallpaper stripes, a frieze and a skirting board.</summary>
    private static void Wall(Scene scene, SceneObject group, float yaw)
    {
        var wall = scene.Create("Wall", group);
        wall.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        float length = 2 * WallFace;
        Shapes.Building(scene, wall, "Wallpaper", new Vector3(0f, CeilingHeight / 2, -WallFace - WallThickness / 2),
            new Vector3(length + 2 * WallThickness, CeilingHeight, WallThickness), Wallpaper);
        for (float x = -WallFace + StripePitch / 2; x < WallFace; x += StripePitch)
            Shapes.Box(scene, wall, "Stripe", new Vector3(x, 52f, -WallFace + 0.1f), new Vector3(7f, 88f, 0.2f), Stripe);
        Shapes.Box(scene, wall, "Frieze", new Vector3(0f, 100f, -WallFace + 0.25f), new Vector3(length, 8f, 0.5f), Frieze);
        Shapes.Box(scene, wall, "Skirting", new Vector3(0f, 4f, -WallFace + 0.5f), new Vector3(length, 8f, 1f), Skirting);
    }

    /// <summary>A big window in the east wall with a blue sky, a cloud and the sun outside, and pink curtains.</summary>
    private static void Window(Scene scene, SceneObject group)
    {
        var window = scene.Create("Window", group);
        window.Transform.LocalPosition = new Vector3(WallFace, 0f, -8f);
        const float bottom = 36f, top = 112f, half = 32f;
        const float mid = (bottom + top) / 2;
        var sky = Shapes.Box(scene, window, "Sky", new Vector3(-0.6f, mid, 0f), new Vector3(0.4f, top - bottom, 2 * half), Color.FromHex(0x8ED3FF));
        Scenery.Glow(sky);
        Scenery.Glow(Shapes.Ellipsoid(scene, window, "Cloud", new Vector3(-0.9f, mid + 14f, -12f), new Vector3(0.2f, 9f, 20f), Color.White));
        Scenery.Glow(Shapes.Ellipsoid(scene, window, "Cloud", new Vector3(-0.9f, mid + 10f, -4f), new Vector3(0.2f, 7f, 14f), Color.White));
        Scenery.Glow(Shapes.Cylinder(scene, window, "Sun", new Vector3(-0.9f, mid + 20f, 18f), 12f, 0.2f, Color.FromHex(0xFFE066), new Vector3(0f, 0f, 90f)));
        var grass = Color.FromHex(0x8ADB6A);
        Scenery.Glow(Shapes.Box(scene, window, "Meadow", new Vector3(-0.9f, bottom + 4f, 0f), new Vector3(0.2f, 8f, 2 * half), grass));
        Scenery.Glow(Shapes.Ellipsoid(scene, window, "Hill", new Vector3(-0.9f, bottom + 8f, 8f), new Vector3(0.2f, 12f, 40f), grass));

        var frame = Color.White;
        Shapes.Box(scene, window, "Sill", new Vector3(-2.5f, bottom - 1.5f, 0f), new Vector3(5f, 3f, 2 * half + 8f), frame);
        Shapes.Box(scene, window, "Lintel", new Vector3(-1f, top + 1.5f, 0f), new Vector3(2f, 3f, 2 * half + 6f), frame);
        Shapes.Box(scene, window, "JambLeft", new Vector3(-1f, mid, -half - 1.5f), new Vector3(2f, top - bottom, 3f), frame);
        Shapes.Box(scene, window, "JambRight", new Vector3(-1f, mid, half + 1.5f), new Vector3(2f, top - bottom, 3f), frame);
        Shapes.Box(scene, window, "Mullion", new Vector3(-1f, mid, 0f), new Vector3(1.6f, top - bottom, 2f), frame);
        Shapes.Box(scene, window, "Transom", new Vector3(-1f, mid + 8f, 0f), new Vector3(1.6f, 2f, 2 * half), frame);

        var curtain = Color.FromHex(0xFF9EBB);
        Shapes.Cylinder(scene, window, "CurtainRod", new Vector3(-3f, top + 6f, 0f), 1.4f, 2 * half + 36f, Color.FromHex(0xC98B5A),
            new Vector3(90f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Box(scene, window, "Curtain", new Vector3(-4f, mid + 1f, side * (half + 9f)), new Vector3(3f, top - bottom + 14f, 14f), curtain);
            Shapes.Box(scene, window, "CurtainTie", new Vector3(-4f, mid - 8f, side * (half + 9f)), new Vector3(3.6f, 2f, 14.6f),
                Color.FromHex(0xFFE066));
        }
    }

    /// <summary>A round pendant lamp glowing under the ceiling, well above the planes' roof.</summary>
    private static void Lamp(Scene scene, SceneObject group)
    {
        Shapes.Cylinder(scene, group, "LampCord", new Vector3(0f, CeilingHeight - 10f, 0f), 0.8f, 20f, Color.FromHex(0x6B6B6B));
        Shapes.Cone(scene, group, "LampShade", new Vector3(0f, CeilingHeight - 22f, 0f), 26f, 8f, Color.FromHex(0xFFB4C8));
        Scenery.Glow(Shapes.Sphere(scene, group, "LampBulb", new Vector3(0f, CeilingHeight - 27f, 0f), 10f, Color.FromHex(0xFFF4C2)));
    }
}
