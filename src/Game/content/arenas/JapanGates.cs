using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Red torii gates: a row of them over the path to the main hall, low enough to fly through, and one giant gate
/// near the cliff's edge that frames the view.
/// </summary>
internal static class JapanGates
{
    private static readonly Color Red = Color.FromHex(0xE5432E);
    private static readonly Color Black = Color.FromHex(0x2B2B33);

    public static void Build(Scene scene, SceneObject group)
    {
        for (float z = -88f; z <= -8f; z += 16f)
            Torii(scene, group, new Vector3(0f, JapanMountain.PlateauTop, z), 0f, 1f);
        Torii(scene, group, new Vector3(64f, JapanMountain.PlateauTop, -64f), -45f, 2.4f);
    }

    /// <summary>A gate of two pillars, a tie beam and a black-capped top beam; 14 high and 14 wide at scale 1.</summary>
    public static void Torii(Scene scene, SceneObject group, Vector3 foot, float yaw, float scale)
    {
        var gate = scene.Create("Torii", group);
        gate.Transform.LocalPosition = foot;
        gate.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        float pillar = 14f * scale, gap = 7f * scale, thick = 1.8f * scale;
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * gap, pillar / 2, 0f);
            Shapes.Cylinder(scene, gate, "Pillar", at, thick, pillar, Red);
            Scenery.SolidCore(scene, gate, "PillarCore", at, new Vector3(thick, pillar, thick));
        }
        Shapes.Building(scene, gate, "TieBeam", new Vector3(0f, pillar * 0.7f, 0f), new Vector3(gap * 2 + 3f * scale, 1.2f * scale, 1.2f * scale), Red);
        Shapes.Building(scene, gate, "UnderBeam", new Vector3(0f, pillar - 0.2f * scale, 0f), new Vector3(gap * 2 + 5f * scale, 1f * scale, 2f * scale), Red);
        Shapes.Building(scene, gate, "TopBeam", new Vector3(0f, pillar + 1f * scale, 0f), new Vector3(gap * 2 + 7f * scale, 1.4f * scale, 2.4f * scale), Black);
    }
}
