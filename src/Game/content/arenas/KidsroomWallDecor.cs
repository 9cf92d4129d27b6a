using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// What hangs on the walls: a child's drawing over the bed, a clock over the desk, a string of pennants and a
/// shelf of toys up by the ceiling. All of it lies flat on the walls, outside the planes' air.
/// </summary>
internal static class KidsroomWallDecor
{
    /// <summary>The inside face of the north (+z) and south (−z) walls.</summary>
    private const float Wall = 112f;

    private static readonly Color[] Pennants =
    {
        Color.FromHex(0xFF6B6B), Color.FromHex(0xFFD35C), Color.FromHex(0x7ED787), Color.FromHex(0x5FB8F0), Color.FromHex(0xB58CF0),
    };

    public static void Build(Scene scene, SceneObject group)
    {
        Drawing(scene, scene.Create("Drawing", group), new Vector3(-84f, 80f, Wall));
        Clock(scene, scene.Create("Clock", group), new Vector3(54f, 76f, -Wall));
        Bunting(scene, scene.Create("Bunting", group), Wall - 0.6f, 120f);
        Bunting(scene, scene.Create("Bunting", group), -Wall + 0.6f, 120f);
        ToyShelf(scene, scene.Create("ToyShelf", group), new Vector3(20f, 110f, Wall));
    }

    /// <summary>A framed crayon drawing of a house under the sun, facing into the room from the north wall.</summary>
    private static void Drawing(Scene scene, SceneObject drawing, Vector3 onWall)
    {
        drawing.Transform.LocalPosition = onWall;
        Shapes.Box(scene, drawing, "Frame", new Vector3(0f, 0f, -0.4f), new Vector3(38f, 30f, 0.8f), Color.FromHex(0xFF9E5E));
        Shapes.Box(scene, drawing, "Paper", new Vector3(0f, 0f, -0.9f), new Vector3(34f, 26f, 0.4f), Color.FromHex(0xFFFDF5));
        Shapes.Box(scene, drawing, "Grass", new Vector3(0f, -10f, -1.2f), new Vector3(34f, 6f, 0.3f), Color.FromHex(0x7ED787));
        Shapes.Box(scene, drawing, "House", new Vector3(-4f, -3f, -1.2f), new Vector3(10f, 8f, 0.3f), Color.FromHex(0xFF6B6B));
        Shapes.Wedge(scene, drawing, "HouseRoof", new Vector3(-4f, 3.5f, -1.2f), new Vector3(0.3f, 5f, 12f), Color.FromHex(0x5FB8F0),
            new Vector3(0f, 90f, 0f));
        Shapes.Cylinder(scene, drawing, "Sun", new Vector3(10f, 7f, -1.2f), 7f, 0.3f, Color.FromHex(0xFFD35C), new Vector3(90f, 0f, 0f));
    }

    /// <summary>A round wall clock facing into the room from the south wall, hands at ten past ten.</summary>
    private static void Clock(Scene scene, SceneObject clock, Vector3 onWall)
    {
        clock.Transform.LocalPosition = onWall;
        Shapes.Cylinder(scene, clock, "ClockFace", new Vector3(0f, 0f, 1f), 22f, 2f, Color.White, new Vector3(90f, 0f, 0f));
        Shapes.Torus(scene, clock, "ClockRim", new Vector3(0f, 0f, 1.6f), 23f, 0.1f, Color.FromHex(0x5FB8F0), new Vector3(90f, 0f, 0f));
        Shapes.Box(scene, clock, "HourHand", new Vector3(-2.2f, 1.6f, 2.2f), new Vector3(1.2f, 6f, 0.3f), Color.FromHex(0x3A2E2A),
            new Vector3(0f, 0f, 55f));
        Shapes.Box(scene, clock, "MinuteHand", new Vector3(3f, 2.6f, 2.3f), new Vector3(0.9f, 8.5f, 0.3f), Color.FromHex(0x3A2E2A),
            new Vector3(0f, 0f, -50f));
    }

    /// <summary>A row of triangular pennants along a north or south wall, pointing down.</summary>
    private static void Bunting(Scene scene, SceneObject bunting, float wallZ, float height)
    {
        for (int i = 0; i < 11; i++)
        {
            float x = -90f + 18f * i;
            float sag = 3f * MathF.Sin(i * 1.1f);
            Shapes.Cone(scene, bunting, "Pennant", new Vector3(x, height - 5f + sag, wallZ), 9f, 10f, Pennants[i % Pennants.Length],
                new Vector3(180f, 0f, 0f));
        }
    }

    /// <summary>A shelf high on the north wall with a toy robot, a spinning top and a stack of cups.</summary>
    private static void ToyShelf(Scene scene, SceneObject shelf, Vector3 onWall)
    {
        shelf.Transform.LocalPosition = onWall;
        Shapes.Box(scene, shelf, "ShelfBoard", new Vector3(0f, 0f, -6f), new Vector3(60f, 2f, 12f), Color.FromHex(0xC98B5A));
        var grey = Color.FromHex(0xB7C3D0);
        Shapes.Box(scene, shelf, "RobotBody", new Vector3(-18f, 7f, -6f), new Vector3(8f, 10f, 6f), grey);
        Shapes.Box(scene, shelf, "RobotHead", new Vector3(-18f, 15f, -6f), new Vector3(6f, 5f, 5f), grey);
        Scenery.Glow(Shapes.Box(scene, shelf, "RobotEyes", new Vector3(-18f, 15.5f, -8.6f), new Vector3(4f, 1.2f, 0.3f), Color.FromHex(0x7FE3FF)));
        Shapes.Cone(scene, shelf, "TopBody", new Vector3(2f, 5f, -6f), 10f, 7f, Color.FromHex(0xFF6B6B), new Vector3(180f, 0f, 0f));
        Shapes.Cylinder(scene, shelf, "TopHandle", new Vector3(2f, 10f, -6f), 1.4f, 4f, Color.FromHex(0xFFD35C));
        for (int i = 0; i < 3; i++)
            Shapes.Cylinder(scene, shelf, "Cup", new Vector3(20f, 3.5f + 5f * i, -6f), 8f - 1.5f * i, 5f, Pennants[(i + 2) % Pennants.Length]);
    }
}
