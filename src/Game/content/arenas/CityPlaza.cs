using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// An open square of pale stone beside the player's start: a big fountain, four trees in planters and a clock
/// column, so the view past the player's plane reaches across the city instead of into a wall.
/// </summary>
internal static class CityPlaza
{
    private static readonly Color Paving = Color.FromHex(0xEFE4CF);
    private static readonly Color Border = Color.FromHex(0xD9A38A);
    private static readonly Color Stone = Color.FromHex(0xC9C4BA);
    private static readonly Color Water = Color.FromHex(0x52BFEA);

    /// <summary>Builds on a block whose origin lies on top of its sidewalk.</summary>
    public static void Build(Scene scene, SceneObject block)
    {
        var plaza = scene.Create("Plaza", block);
        Shapes.Box(scene, plaza, "Paving", new Vector3(0f, 0.05f, 0f), new Vector3(28f, 0.1f, 28f), Paving);
        Shapes.Box(scene, plaza, "PavingStar", new Vector3(0f, 0.08f, 0f), new Vector3(20f, 0.1f, 20f), Border, new Vector3(0f, 45f, 0f));
        Shapes.Cylinder(scene, plaza, "FountainRim", new Vector3(0f, 0.5f, 0f), 12f, 1f, Stone);
        Shapes.Cylinder(scene, plaza, "FountainPool", new Vector3(0f, 1.02f, 0f), 10.8f, 0.06f, Water);
        Shapes.Cylinder(scene, plaza, "FountainColumn", new Vector3(0f, 2.4f, 0f), 1.4f, 3f, Stone);
        Scenery.Glow(Shapes.Sphere(scene, plaza, "FountainSpray", new Vector3(0f, 4.4f, 0f), 3f, Color.FromHex(0xCFF1FF)));
        Scenery.SolidCore(scene, plaza, "FountainCore", new Vector3(0f, 0.5f, 0f), new Vector3(11f, 1f, 11f));
        Scenery.SolidCore(scene, plaza, "ColumnCore", new Vector3(0f, 3f, 0f), new Vector3(2.6f, 6f, 2.6f));

        var leaves = Color.FromHex(0x5DBB4C);
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + 90f * i) * MathX.Deg2Rad;
            var foot = new Vector3(MathF.Cos(a) * 11f, 0f, MathF.Sin(a) * 11f);
            Shapes.Box(scene, plaza, "Planter", foot + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), Border);
            TreeKit.Leafy(scene, plaza, foot + new Vector3(0f, 1f, 0f), 7f, leaves, Color.FromHex(0x8A5A3B));
        }
        Shapes.Building(scene, plaza, "ClockColumn", new Vector3(-11f, 4f, 0f), new Vector3(1.2f, 8f, 1.2f), Color.FromHex(0x4A5568));
        Shapes.Cylinder(scene, plaza, "ClockFace", new Vector3(-11f, 8.6f, 0f), 2.6f, 0.5f, Color.White, new Vector3(0f, 0f, 90f));
        Scenery.SolidCore(scene, plaza, "ClockCore", new Vector3(-11f, 8.6f, 0f), new Vector3(0.8f, 2.6f, 2.6f));
    }
}
