using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The mountain the temples stand on: a flat grassy top at 60 with rocky cliffs, slopes falling to a green valley,
/// a sea of clouds below the rim, lower mountains all round and one snowy peak far off.
/// </summary>
internal static class JapanMountain
{
    public const float PlateauTop = 60f;
    private const float PlateauDiameter = 270f;

    private static readonly Color Moss = Color.FromHex(0xA3CF72);
    private static readonly Color Cliff = Color.FromHex(0xA08E78);
    private static readonly Color Cloud = Color.FromHex(0xFFF6F0);

    /// <summary>Slopes as (apex on the ground plan, base diameter, apex height); every apex hides under the top.</summary>
    private static readonly (Vector2 Apex, float Diameter, float Height, uint Color)[] Slopes =
    {
        (new Vector2(0f, 0f), 760f, 58f, 0x6FA35Au), (new Vector2(80f, -60f), 600f, 56f, 0x7DAF62u),
        (new Vector2(-90f, 70f), 520f, 52f, 0x5E9650u), (new Vector2(30f, 100f), 460f, 54f, 0x73A85Du),
    };

    public static void Build(Scene scene, SceneObject group, Color valley)
    {
        Scenery.HorizonFloor(scene, group, 0f, valley);
        Shapes.Cylinder(scene, group, "Cliffs", new Vector3(0f, 39.5f, 0f), PlateauDiameter - 2f, 39f, Cliff);
        Shapes.Cylinder(scene, group, "Plateau", new Vector3(0f, PlateauTop - 0.5f, 0f), PlateauDiameter, 1f, Moss);
        foreach (var (apex, d, h, color) in Slopes)
            Shapes.Cone(scene, group, "Slope", new Vector3(apex.X, h / 2, apex.Y), d, h, Color.FromHex(color));
        CloudSea(scene, group);
        Range(scene, group);
    }

    /// <summary>Flat clouds drifting round the mountain below its rim.</summary>
    private static void CloudSea(Scene scene, SceneObject group)
    {
        for (int i = 0; i < 12; i++)
        {
            float a = (i * 30f + 12f) * MathX.Deg2Rad;
            float r = 190f + 45f * (i % 3);
            var c = new Vector3(MathF.Cos(a) * r, 34f + 6f * (i % 4), MathF.Sin(a) * r);
            Shapes.Ellipsoid(scene, group, "Cloud", c, new Vector3(70f, 9f, 40f), Cloud, new Vector3(0f, i * 47f, 0f));
            Shapes.Ellipsoid(scene, group, "Cloud", c + new Vector3(18f, 3f, 10f), new Vector3(40f, 8f, 26f), Cloud, new Vector3(0f, i * 31f, 0f));
        }
    }

    /// <summary>Lower blue mountains in a ring far below and around, and a snow-capped peak in the distance.</summary>
    private static void Range(Scene scene, SceneObject group)
    {
        var haze = Color.FromHex(0x8F9BD0);
        for (int i = 0; i < 10; i++)
        {
            float a = (i * 36f + 20f) * MathX.Deg2Rad;
            float r = 420f + 50f * (i % 2);
            float h = 90f + 30f * (i % 4);
            Shapes.Cone(scene, group, "FarMountain", new Vector3(MathF.Cos(a) * r, h / 2, MathF.Sin(a) * r), 2.6f * h, h, haze.Scaled(0.92f + 0.04f * (i % 3)));
        }
        const float peak = 300f, peakDiameter = 420f, cap = 0.3f;
        var foot = new Vector3(-170f, 0f, 540f);
        Shapes.Cone(scene, group, "SnowyPeak", foot + new Vector3(0f, peak / 2, 0f), peakDiameter, peak, Color.FromHex(0x8A93C4));
        // The cap shares the peak's tip and is a hair wider, so it sits on the slope without flicker.
        float capHeight = peak * cap * 1.02f;
        Shapes.Cone(scene, group, "Snow", foot + new Vector3(0f, peak - capHeight / 2, 0f), peakDiameter * cap * 1.04f, capHeight, Color.White);
    }
}
