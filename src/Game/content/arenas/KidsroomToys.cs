/*
 * Models the toys from simple shapes, placed by Build at fixed spots on the floor. Most toys get
 * their own holder object; the toy's method moves the holder to its foot point, so part positions
 * are measured from the floor under the toy and a turn of the holder carries the whole toy.
 * Visible shapes and solids are often separate: round or thin parts are drawn with Shapes, then
 * covered by simpler Scenery solids. Whoever resizes a visible part must resize its solid too.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Toys on the floor: a round rug, a tower of letter blocks, a toy house of blocks, a beach ball, a ring stacker,
/// a toy rocket, a teddy bear in the corner, a toy car and crayons. The tall ones reach into the planes' air and are solid.
/// </summary>
internal static class KidsroomToys
{
    /// <summary>
    /// Edge of a letter block. The tower and the toy house are both measured in it, so changing it
    /// moves their tops.
    /// </summary>
    private const float BlockSize = 12f;

    /// <summary>
    /// BlockTower indexes this directly by storey, so a fifth storey would run past the end unless
    /// a colour is added.
    /// </summary>
    private static readonly Color[] BlockColors =
    {
        Color.FromHex(0xFF6B6B), Color.FromHex(0xFFD35C), Color.FromHex(0x5FB8F0), Color.FromHex(0x7ED787),
    };

    private static readonly Color Fur = Color.FromHex(0xC68B59);
    private static readonly Color LightFur = Color.FromHex(0xF1D3B3);
    /// <summary>
    /// Also colours the wheels of the toy car, not just the teddy's eyes and nose.
    /// </summary>
    private static readonly Color Button = Color.FromHex(0x3A2E2A);

    public static void Build(Scene scene, SceneObject group)
    {
        Rug(scene, group);
        BlockTower(scene, scene.Create("BlockTower", group), new Vector3(42f, 0f, 28f));
        ToyHouse(scene, scene.Create("ToyHouse", group), new Vector3(-22f, 0f, 58f));
        BeachBall(scene, scene.Create("BeachBall", group), new Vector3(-40f, 0f, -40f), 30f);
        Teddy(scene, scene.Create("Teddy", group), new Vector3(-82f, 0f, -92f));
        RingStacker(scene, scene.Create("RingStacker", group), new Vector3(-30f, 0f, 22f));
        ToyRocket(scene, scene.Create("ToyRocket", group), new Vector3(66f, 0f, -20f));
        // Lifted by 0.4 because the car stands on the rug: about 33 from the middle, the top disc
        // is the third one, whose surface is at 0.42.
        ToyCar(scene, scene.Create("ToyCar", group), new Vector3(20f, 0.4f, -26f));
        Crayon(scene, group, new Vector3(64f, 0f, -36f), 20f, Color.FromHex(0xFF6B6B));
        Crayon(scene, group, new Vector3(-8f, 0f, -74f), 75f, Color.FromHex(0x5FB8F0));
        Crayon(scene, group, new Vector3(72f, 0f, 58f), 130f, Color.FromHex(0x7ED787));
    }

    /// <summary>
    /// The discs are laid widest first, each 0.06 higher than the one before, so their tops run
    /// from 0.30 to 0.54. Each smaller disc therefore shows above the larger one; with equal
    /// heights the surfaces would coincide and flicker.
    /// </summary>
    private static void Rug(Scene scene, SceneObject group)
    {
        var rings = new (float Diameter, uint Color)[] { (124f, 0xF59BBE), (104f, 0xFFF3DC), (80f, 0x9FD4F2), (50f, 0xFFE08A), (22f, 0xF59BBE) };
        for (int i = 0; i < rings.Length; i++)
            Shapes.Cylinder(scene, group, "Rug", new Vector3(0f, 0.15f + 0.06f * i, 0f), rings[i].Diameter, 0.3f, Color.FromHex(rings[i].Color));
    }

    /// <summary>Four letter blocks stacked a little crooked, the top one at 48.</summary>
    private static void BlockTower(Scene scene, SceneObject tower, Vector3 foot)
    {
        tower.Transform.LocalPosition = foot;
        float[] twists = { 0f, 14f, -9f, 22f };
        // The half step puts each centre in the middle of its storey: 6, 18, 30 and 42. Stepping
        // two colours on for the face keeps it different from the block, as with block 3 and face
        // 1.
        for (int i = 0; i < twists.Length; i++)
            LetterBlock(scene, tower, new Vector3(0f, BlockSize * (i + 0.5f), 0f), twists[i], BlockColors[i], BlockColors[(i + 2) % 4]);
    }

    /// <summary>Two blocks side by side with a third on top and a wedge for a roof.</summary>
    private static void ToyHouse(Scene scene, SceneObject house, Vector3 foot)
    {
        house.Transform.LocalPosition = foot;
        house.Transform.LocalRotation = MathX.Euler(0f, -20f, 0f);
        // Half a block: centres at -h and h make the lower two meet at x = 0, and 3 * h and 4 * h
        // are the middle and top of the upper block.
        const float h = BlockSize / 2;
        LetterBlock(scene, house, new Vector3(-h, h, 0f), 0f, BlockColors[2], BlockColors[1]);
        LetterBlock(scene, house, new Vector3(h, h, 0f), 0f, BlockColors[3], BlockColors[0]);
        LetterBlock(scene, house, new Vector3(0f, 3 * h, 0f), 0f, BlockColors[1], BlockColors[2]);
        // The span of 19.2 over a 12 deep block leaves eaves of 3.6 on both sides. The ridge ends
        // at 24 + 10 = 34, and Gable adds the roof's solid itself.
        RoofKit.Gable(scene, house, new Vector3(0f, 4 * h, 0f), BlockSize, BlockSize * 1.6f, 10f, BlockColors[0]);
    }

    /// <summary>A wooden block with a coloured square on its front and side, like a letter block.</summary>
    private static void LetterBlock(Scene scene, SceneObject parent, Vector3 center, float twist, Color color, Color face)
    {
        // The block is scaled to its size, so the squares parented to it are given in fractions of
        // an edge: 0.66 is 7.92 units, and -0.5 is the surface.
        var block = Shapes.Building(scene, parent, "LetterBlock", center, new Vector3(BlockSize), color, new Vector3(0f, twist, 0f));
        const float inset = 0.66f;
        // Centred on the surface, the 0.48 thick square sinks half its depth into the block and
        // stands out by 0.24.
        Shapes.Box(scene, block, "Letter", new Vector3(0f, 0f, -0.5f), new Vector3(inset, inset, 0.04f), face);
        Shapes.Box(scene, block, "Letter", new Vector3(-0.5f, 0f, 0f), new Vector3(0.04f, inset, inset), face);
    }

    /// <summary>A red beach ball with a white band round its middle and a yellow one over its top.</summary>
    private static void BeachBall(Scene scene, SceneObject ball, Vector3 foot, float diameter)
    {
        ball.Transform.LocalPosition = foot;
        // Raised by the radius so that the ball rests on the floor.
        var center = new Vector3(0f, diameter / 2, 0f);
        Shapes.Sphere(scene, ball, "Ball", center, diameter, Color.FromHex(0xFF5E5E));
        // Both bands are 0.6 wider than the ball, or its surface would hide them.
        Shapes.Torus(scene, ball, "BandWhite", center, diameter + 0.6f, 0.08f, Color.White, new Vector3(0f, 0f, 20f));
        Shapes.Torus(scene, ball, "BandYellow", center, diameter + 0.6f, 0.08f, Color.FromHex(0xFFD35C), new Vector3(90f, 30f, 0f));
        Scenery.SolidBall(scene, ball, "BallCore", center, diameter);
    }

    /// <summary>A teddy bear sitting in the south-west corner, looking into the room.</summary>
    private static void Teddy(Scene scene, SceneObject teddy, Vector3 foot)
    {
        teddy.Transform.LocalPosition = foot;
        // The face and belly are modelled towards +z; this turn points them diagonally out of the
        // corner.
        teddy.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        Shapes.Ellipsoid(scene, teddy, "Body", new Vector3(0f, 14f, 0f), new Vector3(22f, 26f, 18f), Fur);
        Shapes.Ellipsoid(scene, teddy, "Belly", new Vector3(0f, 13f, 7.5f), new Vector3(14f, 16f, 4f), LightFur);
        // Mirrors the paired parts about x = 0; the arms' roll changes sign too, so that they lean
        // symmetrically.
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Ellipsoid(scene, teddy, "Leg", new Vector3(side * 7f, 4.5f, 8f), new Vector3(8f, 8f, 16f), Fur);
            Shapes.Ellipsoid(scene, teddy, "Arm", new Vector3(side * 12f, 17f, 3f), new Vector3(7f, 16f, 7f), Fur, new Vector3(0f, 0f, side * 20f));
            Shapes.Sphere(scene, teddy, "Ear", new Vector3(side * 7f, 42f, -1f), 7f, Fur);
            Shapes.Sphere(scene, teddy, "Eye", new Vector3(side * 3.5f, 37f, 8f), 2f, Button);
        }
        Shapes.Sphere(scene, teddy, "Head", new Vector3(0f, 34f, 0f), 18f, Fur);
        Shapes.Ellipsoid(scene, teddy, "Snout", new Vector3(0f, 32f, 8f), new Vector3(8f, 6f, 5f), LightFur);
        Shapes.Sphere(scene, teddy, "Nose", new Vector3(0f, 33.5f, 10.5f), 2.4f, Button);
        // The two cones are tipped in opposite directions so that their points meet at x = 0 as
        // the knot.
        Shapes.Cone(scene, teddy, "Bow", new Vector3(-2.5f, 25f, 8f), 5f, 5f, Color.FromHex(0xFF5E5E), new Vector3(0f, 0f, -90f));
        Shapes.Cone(scene, teddy, "Bow", new Vector3(2.5f, 25f, 8f), 5f, 5f, Color.FromHex(0xFF5E5E), new Vector3(0f, 0f, 90f));
        // The solids follow the bear only roughly, the body's being 2 narrower than the fur. The
        // legs get none; they top out at 8.5, under the layout's ground limit of 13.5.
        Scenery.SolidCore(scene, teddy, "BodyCore", new Vector3(0f, 14f, 0f), new Vector3(20f, 26f, 16f));
        Scenery.SolidCore(scene, teddy, "ArmsCore", new Vector3(0f, 17f, 3f), new Vector3(30f, 12f, 7f));
        Scenery.SolidBall(scene, teddy, "HeadCore", new Vector3(0f, 34f, 0f), 18f);
        // One box spans both ears and the gap between them.
        Scenery.SolidCore(scene, teddy, "EarsCore", new Vector3(0f, 42.5f, -1f), new Vector3(20f, 5f, 5f));
        Scenery.SolidCore(scene, teddy, "SnoutCore", new Vector3(0f, 32f, 8f), new Vector3(7f, 5f, 6f));
    }

    /// <summary>A baby's ring stacker: rainbow rings on a pole, the smallest on top, a ball for a cap.</summary>
    private static void RingStacker(Scene scene, SceneObject stacker, Vector3 foot)
    {
        stacker.Transform.LocalPosition = foot;
        var wood = Color.FromHex(0xE8C08A);
        Shapes.Cylinder(scene, stacker, "StackerBase", new Vector3(0f, 1.5f, 0f), 22f, 3f, wood);
        Shapes.Cylinder(scene, stacker, "StackerPole", new Vector3(0f, 23f, 0f), 3f, 40f, wood);
        var rainbow = new[] { 0xFF6B6Bu, 0xFF9E5Eu, 0xFFD35Cu, 0x7ED787u, 0x5FB8F0u, 0xB58CF0u };
        const float tube = 6f;
        for (int k = 0; k < rainbow.Length; k++)
        {
            // Diameters shrink from 21 to 11, while the centres below climb from 6 to 36 in steps
            // of one tube, so the rings touch without overlapping.
            float d = 21f - 2f * k;
            var center = new Vector3(0f, 3f + tube * (k + 0.5f), 0f);
            // Torus takes the tube as a share of the diameter. Dividing by d keeps it 6 thick on
            // every ring; a fixed share would thin the upper rings and open gaps.
            Shapes.Torus(scene, stacker, "StackerRing", center, d, tube / d, Color.FromHex(rainbow[k]));
            Scenery.SolidCore(scene, stacker, "RingCore", center, new Vector3(0.85f * d, tube, 0.85f * d));
        }
        Shapes.Sphere(scene, stacker, "StackerCap", new Vector3(0f, 45f, 0f), 7f, Color.FromHex(0xFF6B6B));
        // Runs from the floor to 46, covering the pole above the rings and most of the cap, which
        // ends at 48.5.
        Scenery.SolidCore(scene, stacker, "PoleCore", new Vector3(0f, 23f, 0f), new Vector3(5f, 46f, 5f));
    }

    /// <summary>A toy rocket standing on its fins, pointing at the ceiling.</summary>
    private static void ToyRocket(Scene scene, SceneObject rocket, Vector3 foot)
    {
        rocket.Transform.LocalPosition = foot;
        var red = Color.FromHex(0xFF5E5E);
        // The body runs from lift to 40 and the nose on to 52; the other heights and the solids
        // derive from these constants.
        const float body = 34f, width = 11f, lift = 6f;
        Shapes.Cylinder(scene, rocket, "RocketBody", new Vector3(0f, lift + body / 2, 0f), width, body, Color.White);
        Shapes.Cone(scene, rocket, "RocketNose", new Vector3(0f, lift + body + 6f, 0f), width, 12f, red);
        Shapes.Cylinder(scene, rocket, "RocketWindow", new Vector3(0f, lift + body * 0.7f, -width / 2), 5f, 1f, Color.FromHex(0x5FB8F0),
            new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 3; i++)
        {
            // Each fin has its own holder on the rocket's axis, so one blade offset, starting at
            // the body's surface, serves all three at 120 degree steps.
            var fin = scene.Create("Fin", rocket);
            fin.Transform.LocalRotation = MathX.Euler(0f, 120f * i, 0f);
            Shapes.Wedge(scene, fin, "FinBlade", new Vector3(0f, lift + 5f, width / 2 + 3f), new Vector3(1.4f, 14f, 6f), red);
        }
        Scenery.SolidCore(scene, rocket, "RocketCore", new Vector3(0f, (lift + body + 12f) / 2, 0f), new Vector3(width * 0.8f, lift + body + 10f, width * 0.8f));
        // A single square box covers the three fins and the spaces between them.
        Scenery.SolidCore(scene, rocket, "FinsCore", new Vector3(0f, lift + 5f, 0f), new Vector3(width + 10f, 14f, width + 10f));
    }

    /// <summary>A little red car parked on the rug, well below the planes' floor.</summary>
    private static void ToyCar(Scene scene, SceneObject car, Vector3 foot)
    {
        car.Transform.LocalPosition = foot;
        car.Transform.LocalRotation = MathX.Euler(0f, 30f, 0f);
        Shapes.Box(scene, car, "CarBody", new Vector3(0f, 3f, 0f), new Vector3(14f, 4f, 7f), Color.FromHex(0xFF5E5E));
        Shapes.Box(scene, car, "CarCabin", new Vector3(-1f, 6.5f, 0f), new Vector3(7f, 3f, 6f), Color.FromHex(0xBFE8FF));
        // Tipped to put the axles along z; a centre at half the 3.2 diameter sets the wheels down
        // at the car's foot.
        foreach (var (x, z) in new[] { (-4.5f, -3.6f), (4.5f, -3.6f), (-4.5f, 3.6f), (4.5f, 3.6f) })
            Shapes.Cylinder(scene, car, "Wheel", new Vector3(x, 1.6f, z), 3.2f, 1.2f, Button, new Vector3(90f, 0f, 0f));
    }

    /// <summary>A crayon lying on the floor: a coloured stick with a sharpened tip.</summary>
    private static void Crayon(Scene scene, SceneObject group, Vector3 foot, float heading, Color color)
    {
        var crayon = scene.Create("Crayon", group);
        // Lifts the crayon by its radius, so that it lies on the floor.
        crayon.Transform.LocalPosition = foot + new Vector3(0f, 1.5f, 0f);
        crayon.Transform.LocalRotation = MathX.Euler(0f, heading, 0f);
        // The stick is laid along x here while the holder carries the heading, so the two turns
        // stay apart. It ends at x = -9, where the tip's base begins.
        Shapes.Cylinder(scene, crayon, "Stick", Vector3.Zero, 3f, 18f, color, new Vector3(0f, 0f, 90f));
        Shapes.Cone(scene, crayon, "Tip", new Vector3(-11f, 0f, 0f), 3f, 4f, color, new Vector3(0f, 0f, 90f));
    }
}
