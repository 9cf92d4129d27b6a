/*
 * Builds four pieces of oversized furniture from simple shapes, each under its own parent object.
 * Build creates the parents, and each piece's method moves its parent to a spot on the floor and
 * then adds parts in coordinates relative to it, with y 0 as the floor. The desk nests two more
 * levels, for the chair and the lamp. Clusters of small or thin shapes share a simple SolidCore or
 * SolidBall, whose size is written out separately, so resizing a visible part means resizing its
 * core too.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Giant furniture along the walls, so the middle of the room stays open: the bed in the north-west corner, the
/// wardrobe in the north-east, the desk with its chair and lamp on the south wall, the bookshelf on the west wall.
/// Their tops reach into the planes' air, so they are solid.
/// </summary>
internal static class KidsroomFurniture
{
    private static readonly Color Wood = Color.FromHex(0xC98B5A);
    private static readonly Color Linen = Color.FromHex(0xFFFCF5);
    private static readonly Color Knob = Color.FromHex(0xFFD35C);

    /// <summary>
    /// The desk uses the first three entries directly, so keep at least three; the bookshelf wraps
    /// round the whole array.
    /// </summary>
    private static readonly Color[] BookColors =
    {
        Color.FromHex(0xFF7A7A), Color.FromHex(0x5FB8F0), Color.FromHex(0xFFD35C), Color.FromHex(0x7ED787),
        Color.FromHex(0xB58CF0), Color.FromHex(0xFF9E5E),
    };

    /// <summary>
    /// The parents' positions put each piece's back on the same line, 112 from the centre: the
    /// desk, for example, is at z -93 with a half depth of 19. Changing a depth means moving the
    /// parent to match.
    /// </summary>
    public static void Build(Scene scene, SceneObject group)
    {
        Bed(scene, scene.Create("Bed", group));
        Wardrobe(scene, scene.Create("Wardrobe", group));
        Desk(scene, scene.Create("Desk", group));
        Bookshelf(scene, scene.Create("Bookshelf", group));
    }

    private static void Bed(Scene scene, SceneObject bed)
    {
        bed.Transform.LocalPosition = new Vector3(-84f, 0f, 61f);
        Shapes.Box(scene, bed, "Frame", new Vector3(0f, 8f, 0f), new Vector3(56f, 16f, 94f), Wood);
        // Parts stack by their centres: the frame ends at 16, the mattress fills 16 to 27, and the
        // blanket starts at 26.75 so that it sinks in slightly and leaves no gap.
        Shapes.Box(scene, bed, "Mattress", new Vector3(0f, 21.5f, 0f), new Vector3(54f, 11f, 92f), Linen);
        Shapes.Box(scene, bed, "Blanket", new Vector3(0f, 28f, -15f), new Vector3(57f, 2.5f, 64f), Color.FromHex(0x6FB4F2));
        Shapes.Box(scene, bed, "Turnover", new Vector3(0f, 28.5f, 20f), new Vector3(57f, 3f, 7f), Linen);
        // The stars' centre at 29.4 puts their undersides at 29.2, just inside the blanket, whose
        // top is 29.25, so they neither float nor share a surface with it.
        foreach (var (x, z) in new[] { (-14f, -30f), (10f, -14f), (-6f, 2f), (16f, -38f) })
            Shapes.Cylinder(scene, bed, "BlanketStar", new Vector3(x, 29.4f, z), 6f, 0.4f, Knob);
        Shapes.Ellipsoid(scene, bed, "Pillow", new Vector3(0f, 31f, 37f), new Vector3(40f, 8f, 15f), Linen);
        Shapes.Building(scene, bed, "Headboard", new Vector3(0f, 29f, 49f), new Vector3(58f, 58f, 4f), Wood);
        Shapes.Building(scene, bed, "Footboard", new Vector3(0f, 17f, -48.5f), new Vector3(58f, 34f, 3f), Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Sphere(scene, bed, "HeadboardKnob", new Vector3(side * 27f, 60f, 49f), 7f, Knob);
            Scenery.SolidCore(scene, bed, "KnobCore", new Vector3(side * 27f, 60f, 49f), new Vector3(5.6f));
        }
        // Covers frame, mattress and blanket in one box up to 30, the top of the turnover. The
        // pillow rises above that and has its own core, made a little smaller than the pillow
        // because its edges are rounded.
        Scenery.SolidCore(scene, bed, "BedCore", new Vector3(0f, 15f, 0f), new Vector3(56f, 30f, 94f));
        Scenery.SolidCore(scene, bed, "PillowCore", new Vector3(0f, 31f, 37f), new Vector3(38f, 6f, 13f));
    }

    /// <summary>A tall wardrobe, taller than the planes can climb, its doors facing the room.</summary>
    private static void Wardrobe(Scene scene, SceneObject wardrobe)
    {
        wardrobe.Transform.LocalPosition = new Vector3(89f, 0f, 99f);
        var body = Color.FromHex(0x9ED9C6);
        var panel = Color.FromHex(0xC4EDDF);
        Shapes.Building(scene, wardrobe, "Body", new Vector3(0f, 62f, 0f), new Vector3(46f, 124f, 26f), body);
        for (int side = -1; side <= 1; side += 2)
        {
            // The body's front face is at z -13. Each door runs from -12.9 to -13.5, so it is sunk
            // 0.1 and stands out 0.5. Half of 21 from 11.25 leaves 0.75 on either side of the
            // middle, a 1.5 gap between the doors.
            Shapes.Box(scene, wardrobe, "Door", new Vector3(side * 11.25f, 66f, -13.2f), new Vector3(21f, 96f, 0.6f), panel);
            Shapes.Sphere(scene, wardrobe, "DoorKnob", new Vector3(side * 2.6f, 64f, -13.8f), 3f, Knob);
        }
        Shapes.Box(scene, wardrobe, "Drawer", new Vector3(0f, 9f, -13.2f), new Vector3(43f, 12f, 0.6f), panel);
        Shapes.Box(scene, wardrobe, "Crown", new Vector3(0f, 125.5f, 0f), new Vector3(50f, 3f, 29f), Color.White);
    }

    /// <summary>The desk on the south wall with its chair, a bending lamp, a pencil cup, books and a globe.</summary>
    private static void Desk(Scene scene, SceneObject desk)
    {
        desk.Transform.LocalPosition = new Vector3(54f, 0f, -93f);
        var legs = Color.FromHex(0xF28C8C);
        // The top spans y 40 to 44. The legs and drawer end at 40, and things standing on the desk
        // start at 44, so a change of height must be carried through all of them.
        Shapes.Building(scene, desk, "Top", new Vector3(0f, 42f, 0f), new Vector3(80f, 4f, 38f), Color.FromHex(0xF3D9A4));
        foreach (var (x, z) in new[] { (-37f, -16f), (37f, -16f), (-37f, 16f), (37f, 16f) })
            Shapes.Building(scene, desk, "Leg", new Vector3(x, 20f, z), new Vector3(4f, 40f, 4f), legs);
        Shapes.Building(scene, desk, "Drawer", new Vector3(24f, 35f, 0f), new Vector3(26f, 10f, 34f), Color.FromHex(0xFFE28A));
        Shapes.Sphere(scene, desk, "DrawerKnob", new Vector3(24f, 35f, 17.5f), 2.4f, legs);

        // The seat's near edge is at z 33 - 10 = 23, which leaves 4 between it and the desk top's
        // edge at 19.
        Chair(scene, desk, new Vector3(0f, 0f, 33f));
        Lamp(scene, desk, new Vector3(30f, 44f, -9f));

        Shapes.Cylinder(scene, desk, "PencilCup", new Vector3(-30f, 49f, -5f), 6f, 10f, Color.FromHex(0x7FD1AE));
        Shapes.Cylinder(scene, desk, "Pencil", new Vector3(-31f, 55f, -5f), 1.1f, 14f, Color.FromHex(0xFF6B6B));
        Shapes.Cylinder(scene, desk, "Pencil", new Vector3(-29f, 54f, -4f), 1.1f, 13f, Color.FromHex(0xFFD35C));
        Shapes.Cylinder(scene, desk, "Pencil", new Vector3(-30f, 56f, -6.5f), 1.1f, 15f, Color.FromHex(0x5FB8F0));
        // Spans y 44 to 61 around the cup and most of the pencils; the longest pencil's tip, at 56
        // + 7.5 = 63.5, sticks out above it.
        Scenery.SolidCore(scene, desk, "PencilCore", new Vector3(-30f, 52.5f, -5f), new Vector3(6f, 17f, 6f));

        // Each book is 2 narrower than the one below and shifted by 0.8, so the right edges almost
        // line up at -8, -8.2 and -8.4 while the left edges step inwards.
        for (int i = 0; i < 3; i++)
            Shapes.Box(scene, desk, "Book", new Vector3(-16f + i * 0.8f, 45.5f + 3f * i, -6f), new Vector3(16f - 2f * i, 3f, 12f), BookColors[i]);
        Scenery.SolidCore(scene, desk, "BooksCore", new Vector3(-15f, 48.5f, -6f), new Vector3(16f, 9f, 12f));

        Shapes.Cylinder(scene, desk, "GlobeFoot", new Vector3(6f, 45f, -7f), 7f, 2f, Wood);
        Shapes.Cylinder(scene, desk, "GlobeStem", new Vector3(6f, 48f, -7f), 1.2f, 5f, Wood);
        Shapes.Sphere(scene, desk, "Globe", new Vector3(6f, 57f, -7f), 14f, Color.FromHex(0x5FB8F0));
        // The centre lies 7 from the globe's centre, equal to its radius, so the flat ellipsoid is
        // half sunk and shows as a raised patch on the side facing the room.
        Shapes.Ellipsoid(scene, desk, "Land", new Vector3(8f, 59f, -0.6f), new Vector3(7f, 6f, 2f), Color.FromHex(0x7ED787));
        Shapes.Ellipsoid(scene, desk, "Land", new Vector3(3f, 53.5f, -1f), new Vector3(5f, 4f, 2f), Color.FromHex(0x7ED787));
        Scenery.SolidBall(scene, desk, "GlobeCore", new Vector3(6f, 57f, -7f), 14f);
    }

    private static void Chair(Scene scene, SceneObject desk, Vector3 foot)
    {
        var chair = scene.Create("Chair", desk);
        chair.Transform.LocalPosition = foot;
        var blue = Color.FromHex(0x7FB2E5);
        Shapes.Building(scene, chair, "Seat", new Vector3(0f, 25.5f, 0f), new Vector3(22f, 3f, 20f), blue);
        foreach (var (x, z) in new[] { (-9.5f, -8.5f), (9.5f, -8.5f), (-9.5f, 8.5f), (9.5f, 8.5f) })
            Shapes.Building(scene, chair, "ChairLeg", new Vector3(x, 12f, z), new Vector3(2.4f, 24f, 2.4f), blue);
        // On the side away from the desk, so the chair faces it. The back reaches y 53, which is 9
        // above the desk top.
        Shapes.Building(scene, chair, "Back", new Vector3(0f, 40f, 9f), new Vector3(22f, 26f, 2.5f), blue);
    }

    /// <summary>A desk lamp whose arm bends over the desk, its bulb glowing in the shade.</summary>
    private static void Lamp(Scene scene, SceneObject desk, Vector3 foot)
    {
        var lamp = scene.Create("DeskLamp", desk);
        lamp.Transform.LocalPosition = foot;
        var yellow = Color.FromHex(0xFFC94A);
        Shapes.Cylinder(scene, lamp, "LampFoot", new Vector3(0f, 1f, 0f), 10f, 2f, yellow);
        Shapes.Cylinder(scene, lamp, "LampPost", new Vector3(0f, 10f, 0f), 1.6f, 18f, yellow);
        Shapes.Sphere(scene, lamp, "LampElbow", new Vector3(0f, 19f, 0f), 3f, yellow);
        // Turning an upright by 50 degrees about z points it along (-sin 50, cos 50), so this
        // vector is the arm's direction times its length of 14, about (-10.7, 9, 0). The angle and
        // length are repeated in LampArm and ArmCore; change all of them together or the shade
        // comes away from the arm.
        var arm = new Vector3(-MathF.Sin(50f * MathX.Deg2Rad), MathF.Cos(50f * MathX.Deg2Rad), 0f) * 14f;
        var elbow = new Vector3(0f, 19f, 0f);
        // Placed at half the arm, because a cylinder is positioned by its centre; its lower end
        // then meets the elbow and its upper end the head.
        Shapes.Cylinder(scene, lamp, "LampArm", elbow + arm / 2, 1.4f, 14f, yellow, new Vector3(0f, 0f, 50f));
        var head = elbow + arm;
        Shapes.Cone(scene, lamp, "LampShade", head + new Vector3(0f, -3f, 0f), 11f, 8f, Color.FromHex(0xFF7A7A));
        // The bulb's centre is level with the shade's lower rim, 7 below the head, so its lower
        // half shows beneath the shade.
        Scenery.Glow(Shapes.Sphere(scene, lamp, "LampBulb", head + new Vector3(0f, -7f, 0f), 4f, Color.FromHex(0xFFF4C2)));
        Scenery.SolidCore(scene, lamp, "PostCore", new Vector3(0f, 10.5f, 0f), new Vector3(3f, 21f, 3f));
        Scenery.SolidCore(scene, lamp, "ArmCore", elbow + arm / 2, new Vector3(2f, 14f, 2f), new Vector3(0f, 0f, 50f));
        Scenery.SolidCore(scene, lamp, "ShadeCore", head + new Vector3(0f, -4f, 0f), new Vector3(8f, 8f, 8f));
    }

    /// <summary>A tall bookshelf against the west wall, its shelves filled with colourful books.</summary>
    private static void Bookshelf(Scene scene, SceneObject shelf)
    {
        shelf.Transform.LocalPosition = new Vector3(-101f, 0f, -50f);
        var lilac = Color.FromHex(0xC9B3F0);
        // Depth runs along x, away from the wall, and width along z.
        const float depth = 22f, width = 52f, height = 104f;
        for (int side = -1; side <= 1; side += 2)
            Shapes.Box(scene, shelf, "Side", new Vector3(0f, height / 2, side * (width / 2 - 1f)), new Vector3(depth, height, 2f), lilac);
        Shapes.Box(scene, shelf, "Back", new Vector3(-depth / 2 + 0.5f, height / 2, 0f), new Vector3(1f, height, width - 2f), lilac.Scaled(0.9f));
        Shapes.Box(scene, shelf, "TopBoard", new Vector3(0f, height - 1f, 0f), new Vector3(depth, 2f, width), lilac);
        for (int k = 0; k < 4; k++)
        {
            // Boards are centred at 1, 25, 49 and 73, which leaves 22 clear between one and the
            // next. The tallest book is 12 + 7 = 19, so it fits.
            float board = 1f + 24f * k;
            Shapes.Box(scene, shelf, "Shelf", new Vector3(0f, board, 0f), new Vector3(depth, 2f, width - 4f), lilac);
            // The side board's inner face is at -24, so the row starts 1 away from it.
            float z = -width / 2 + 3f;
            for (int b = 0; b < 6; b++)
            {
                // The remainders vary the books without random numbers: on the lowest shelf they
                // are 3, 6, 5, 4, 3 and 6 thick and 12, 17, 14, 19, 16 and 13 tall. A row takes at
                // most 32 of the 48 between the sides, so adding books or thickness needs that sum
                // checked again.
                float thick = 3f + (b * 7 + k * 3) % 4;
                float tall = 12f + (b * 5 + k * 2) % 8;
                Shapes.Box(scene, shelf, "Book", new Vector3(1f, board + 1f + tall / 2, z + thick / 2), new Vector3(16f, tall, thick),
                    BookColors[(b + k) % BookColors.Length]);
                // z is the near edge of the next book, which is why the box above is centred at z
                // + thick / 2; it must advance only after the book is placed.
                z += thick + 0.6f;
            }
        }
        Shapes.Sphere(scene, shelf, "ToyBall", new Vector3(0f, height + 5f, 10f), 10f, Color.FromHex(0xFF7A7A));
        // A single box fills the whole outline, so the spaces above the books are closed as well.
        Scenery.SolidCore(scene, shelf, "ShelfCore", new Vector3(0f, height / 2, 0f), new Vector3(depth, height, width));
    }
}
