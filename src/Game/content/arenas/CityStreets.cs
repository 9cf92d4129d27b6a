/*
 * Paves the city with a single slab and lays thin painted boxes on it. Build pairs each street
 * line with each inner block centre to place the dashes, then has ZebraCrossings paint one
 * crossing at the same height, all in one LaneMarks group.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>Asphalt under the whole city, dashed centre lines between the crossings, zebra crossings on the avenue.</summary>
internal static class CityStreets
{
    private const float PaintHeight = 0.04f;
    private static readonly Color Asphalt = Color.FromHex(0x5E6677);
    private static readonly Color Paint = Color.FromHex(0xF8F8F2);
    private static readonly Color CentreLine = Color.FromHex(0xFFD24A);

    public static void Build(Scene scene, SceneObject group)
    {
        float paved = CityGrid.PavedHalfSize * 2;
        Shapes.Box(scene, group, "Asphalt", new Vector3(0f, CityGrid.RoadTop / 2, 0f), new Vector3(paved, CityGrid.RoadTop, paved), Asphalt);
        var marks = Scenery.Group(scene, group, "LaneMarks");
        // Centre of the paint: 0.1 + 0.02 = 0.12, so each mark rests on the asphalt and its top
        // stands clear at 0.14.
        float y = CityGrid.RoadTop + PaintHeight / 2;
        // One long dash down the middle of every stretch between two crossings.
        foreach (float line in CityGrid.Streets)
        foreach (float segment in CityGrid.InnerBlocks)
        {
            // Leaves out just the dash at x = 0, z = 21, under the lawn. The east-west dashes need
            // no test, as no street has a z between 6 and 36.
            if (!CityGrid.InPark(line, segment))
                Shapes.Box(scene, marks, "Dash", new Vector3(line, y, segment), new Vector3(0.6f, PaintHeight, 16f), CentreLine);
            Shapes.Box(scene, marks, "Dash", new Vector3(segment, y, line), new Vector3(16f, PaintHeight, 0.6f), CentreLine);
        }
        ZebraCrossings(scene, marks, new Vector3(0f, y, -42f));
    }

    /// <summary>White stripes on all four sides of one crossing.</summary>
    private static void ZebraCrossings(Scene scene, SceneObject marks, Vector3 crossing)
    {
        // 6 to the street's edge plus 2, so stripes 3 long begin 0.5 outside the crossing.
        const float offset = CityGrid.StreetWidth / 2 + 2f;
        for (int s = -2; s <= 2; s++)
        {
            float across = s * 2.4f;
            // Runs twice, at -8 and 8.
            for (float side = -offset; side <= offset; side += 2 * offset)
            {
                Shapes.Box(scene, marks, "Zebra", crossing + new Vector3(across, 0f, side), new Vector3(1.2f, PaintHeight, 3f), Paint);
                Shapes.Box(scene, marks, "Zebra", crossing + new Vector3(side, 0f, across), new Vector3(3f, PaintHeight, 1.2f), Paint);
            }
        }
    }
}
