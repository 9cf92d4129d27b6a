/*
 * Assembles a pilot figure from primitive shapes under a given parent, with clothing and skin
 * colours read from one row of a fixed table. Build places the shoulders and head, passes the
 * headgear to a helper that picks shapes by kind, then adds goggles and scarf. Nothing is
 * remembered between calls, so each call creates a new figure.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Planes;

/// <summary>
/// The nine pilot figures, built on demand: shoulders, a head with a helmet, leather cap or cap in the pilot's own
/// colour, goggles and a scarf. The figure's origin is its seat and it faces +x; the head's centre is
/// <see cref="HeadHeight"/> above the seat, so a seat just under the cockpit rim shows head and shoulders.
/// </summary>
public static class PilotFigures
{
    /// <summary>
    /// Kept in step with the rows of Looks by hand; neither is derived from the other.
    /// </summary>
    public const int Count = 9;
    /// <summary>
    /// Places the head sphere only. Headgear, goggles and scarf have their own literal heights
    /// (helmet 0.2, strap 0.205), so a change here must be carried over to them.
    /// </summary>
    public const float HeadHeight = 0.17f;
    /// <summary>
    /// Shared by the main piece of all three kinds, so one name finds it whatever the pilot wears.
    /// </summary>
    public const string HeadgearName = "Headgear";

    private static readonly Color Strap = Color.FromHex(0x2B2B33);
    private static readonly Color Lens = Color.FromHex(0x9FE3FF);

    /// <summary>
    /// The row index is the pilot number, so reordering rows changes who wears what.
    /// </summary>
    private static readonly (PilotHeadgear Gear, uint GearColor, uint Scarf, uint Jacket, uint Skin)[] Looks =
    {
        (PilotHeadgear.LeatherCap, 0x8B5A2B, 0xF4F4F4, 0x5D4037, 0xF1C27D),
        (PilotHeadgear.Helmet, 0xF4F4F4, 0xE63946, 0x1D3557, 0xE0AC69),
        (PilotHeadgear.Cap, 0xE63946, 0xFFD23F, 0x2D6CDF, 0xFFDBAC),
        (PilotHeadgear.Helmet, 0xFFD23F, 0x2D9CDB, 0x6D4C41, 0xC68642),
        (PilotHeadgear.LeatherCap, 0x3E2723, 0xFF8A3D, 0x455A64, 0xF1C27D),
        (PilotHeadgear.Helmet, 0x27AE60, 0xF4F4F4, 0x2F3E5C, 0x8D5524),
        (PilotHeadgear.Cap, 0x9B51E0, 0xFF6FA8, 0x424242, 0xFFDBAC),
        (PilotHeadgear.Helmet, 0xFF8A3D, 0x1ABC9C, 0x37474F, 0xE0AC69),
        (PilotHeadgear.Cap, 0x56CCF2, 0xFFC107, 0x1B5E20, 0xC68642),
    };

    /// <summary>Builds figure <paramref name="pilot"/> (0 to 8) under the parent, at its origin.</summary>
    public static SceneObject Build(Scene scene, SceneObject parent, int pilot)
    {
        // A number outside the table throws here, before any object has been created.
        var (gear, gearColor, scarfColor, jacket, skin) = Looks[pilot];
        var figure = scene.Create($"Pilot_{pilot}", parent);
        var scarf = Color.FromHex(scarfColor);
        Shapes.Ellipsoid(scene, figure, "Shoulders", Vector3.Zero, new Vector3(0.22f, 0.24f, 0.3f), Color.FromHex(jacket));
        Shapes.Sphere(scene, figure, "Head", new Vector3(0f, HeadHeight, 0f), 0.19f, Color.FromHex(skin));
        Headgear(scene, figure, gear, Color.FromHex(gearColor), scarf);
        Shapes.Torus(scene, figure, "GoggleStrap", new Vector3(0f, 0.205f, 0f), 0.235f, 0.12f, Strap);
        // The −90° turn about z points each lens cylinder's axis along x, so its flat face looks
        // forward.
        foreach (float side in new[] { 1f, -1f })
            Shapes.Cylinder(scene, figure, "GoggleLens", new Vector3(0.105f, 0.2f, 0.042f * side), 0.065f, 0.03f, Lens, new Vector3(0f, 0f, -90f));
        Shapes.Torus(scene, figure, "Scarf", new Vector3(0f, 0.075f, 0f), 0.2f, 0.3f, scarf);
        Shapes.Box(scene, figure, "ScarfTail", new Vector3(-0.14f, 0.07f, 0.05f), new Vector3(0.16f, 0.03f, 0.07f), scarf, new Vector3(0f, 20f, -15f));
        return figure;
    }

    /// <summary>
    /// Only the helmet uses the trim, which Build fills with the scarf colour.
    /// </summary>
    private static void Headgear(Scene scene, SceneObject figure, PilotHeadgear gear, Color color, Color trim)
    {
        switch (gear)
        {
            case PilotHeadgear.Helmet:
                Shapes.Ellipsoid(scene, figure, HeadgearName, new Vector3(-0.005f, 0.2f, 0f), new Vector3(0.225f, 0.19f, 0.225f), color);
                // Slightly larger than the helmet (0.23 against 0.225) but only 0.06 wide, so it
                // shows as a band over the crown instead of being buried.
                Shapes.Ellipsoid(scene, figure, "HelmetStripe", new Vector3(-0.005f, 0.2f, 0f), new Vector3(0.23f, 0.195f, 0.06f), trim);
                break;
            case PilotHeadgear.LeatherCap:
                Shapes.Ellipsoid(scene, figure, HeadgearName, new Vector3(-0.005f, 0.195f, 0f), new Vector3(0.21f, 0.17f, 0.21f), color);
                // 0.095 is half the head's 0.19, which puts a flap on each side of it.
                foreach (float side in new[] { 1f, -1f })
                    Shapes.Ellipsoid(scene, figure, "EarFlap", new Vector3(-0.005f, 0.14f, 0.095f * side), new Vector3(0.08f, 0.11f, 0.035f), color);
                break;
            // Takes Cap and would also take a kind added to the enum without its own case.
            default:
                Shapes.Ellipsoid(scene, figure, HeadgearName, new Vector3(-0.01f, 0.215f, 0f), new Vector3(0.205f, 0.14f, 0.205f), color);
                // Spans x 0.05 to 0.15, so its rear is sunk in the cap and the rest juts out in
                // front.
                Shapes.Box(scene, figure, "Visor", new Vector3(0.1f, 0.225f, 0f), new Vector3(0.1f, 0.016f, 0.15f), color.Scaled(0.8f));
                break;
        }
    }
}
