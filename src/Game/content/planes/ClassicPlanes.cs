/*
 * Lays out four propeller planes as calls on a ModelBuilder, one method per model. The nose points
 * along +X, Y is up and wings spread along Z; the calls ending in Pair take the part on the +Z
 * side and stand for both sides. Paint and Accent parts take the plane's colours, while Trim parts
 * and struts name a fixed one. Positions and sizes are tied together by hand, so moving a wing
 * also means moving its tips, struts and trail points, except where a value returned by Wing
 * carries them along.
 */
using static SkyRumble.Game.Content.Planes.ModelBuilder;
using static SkyRumble.Platform.Rendering.PrimitiveShape;

namespace SkyRumble.Game.Content.Planes;

/// <summary>The propeller classics: the shop's first three models (which wear the shop paints) and the triplane.</summary>
internal static class ClassicPlanes
{
    /// <summary>Model 0: a cabin trainer with its wing on top of a glazed cabin, wing struts and a tail wheel.</summary>
    public static void HighWing(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(2.5f, 0.58f, 0.56f));
        // A flat ellipsoid inside the fuselage, just wider than it, 0.575 against 0.56, so it
        // surfaces as a thin band along the sides.
        b.Accent("Stripe", Sphere, new(-0.1f, -0.03f, 0f), new(2.15f, 0.13f, 0.575f));
        // AlongX lays the cylinder's up axis along the fuselage, so the middle scale value, 0.3,
        // is the cowling's length and not its height.
        b.Accent("Cowling", Cylinder, new(1.02f, 0f, 0f), new(0.5f, 0.3f, 0.5f), AlongX);
        // The underside is at 0.56 - 0.04 = 0.52, and the cabin below reaches 0.32 + 0.23 = 0.55,
        // so the wing rests on the glass without a gap.
        b.Accent("Wing", Box, new(0.25f, 0.56f, 0f), new(0.72f, 0.08f, 3.5f));
        b.PaintPair("WingTip", Sphere, new(0.25f, 0.56f, 1.74f), new(0.72f, 0.09f, 0.2f));
        b.Accent("Tailplane", Box, new(-1.12f, 0.05f, 0f), new(0.42f, 0.06f, 1.3f));
        b.Paint("Fin", Wedge, new(-1.06f, 0.4f, 0f), new(0.07f, 0.58f, 0.52f), Fin);
        b.Glass("Cabin", Sphere, new(0.3f, 0.32f, 0f), new(0.85f, 0.46f, 0.52f));
        // Runs from the lower fuselage side up to 0.52, the underside of the wing; raise the wing
        // and this end must follow.
        b.StrutPair("WingStrut", new(0.05f, -0.12f, 0.26f), new(0.22f, 0.52f, 1.05f), 0.05f, Metal);
        b.StrutPair("GearLeg", new(0.55f, -0.2f, 0.18f), new(0.6f, -0.5f, 0.42f), 0.05f, Dark);
        b.WheelPair("Wheel", new(0.6f, -0.52f, 0.46f), 0.28f);
        b.Trim("TailWheel", Sphere, new(-1.15f, -0.2f, 0f), new(0.1f, 0.1f, 0.1f), Tyre);
        b.NosePropeller(new(1.26f, 0f, 0f), 1.3f, 2, 0.3f);
        b.Seat(new(0.3f, 0.13f, 0f));
        // The trail starts at the outer end of the rounded tip: 1.74 + 0.2 / 2 = 1.84.
        b.Trails(new(0.25f, 0.56f, 1.84f));
    }

    /// <summary>Model 1: a sleek low-wing racer with a bubble canopy, a headrest fairing and wheel spats.</summary>
    public static void LowWingRacer(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(2.6f, 0.5f, 0.5f));
        b.Accent("Cowling", Sphere, new(0.82f, 0f, 0f), new(0.95f, 0.52f, 0.52f));
        b.Paint("Headrest", Sphere, new(-0.38f, 0.19f, 0f), new(0.95f, 0.26f, 0.22f));
        // Wing works out where the tip lands after dihedral and sweep and returns that point. The
        // wing tip and the trails use it, so changing span or angles here moves both.
        var tip = b.Wing("Wing", new(0.12f, -0.16f, 0.2f), 1.52f, 0.7f, 0.08f, dihedral: 5f, sweep: 4f);
        b.AccentPair("WingTip", Sphere, tip, new(0.66f, 0.1f, 0.22f));
        b.Accent("Tailplane", Box, new(-1.15f, 0.04f, 0f), new(0.36f, 0.05f, 1.1f));
        b.Accent("Fin", Wedge, new(-1.1f, 0.35f, 0f), new(0.07f, 0.5f, 0.45f), Fin);
        b.AccentPair("Spat", Sphere, new(0.34f, -0.45f, 0.7f), new(0.46f, 0.2f, 0.14f));
        b.Glass("Bubble", Sphere, new(0.05f, 0.26f, 0f), new(0.56f, 0.36f, 0.33f));
        // AcrossZ turns the disc to face sideways. Its centre at 0.24 is about the fuselage's
        // half-width at that point, so half the disc's thickness is buried and the rest shows.
        b.TrimPair("Roundel", Cylinder, new(-0.35f, 0f, 0.24f), new(0.3f, 0.03f, 0.3f), White, AcrossZ);
        b.StrutPair("GearLeg", new(0.34f, -0.2f, 0.66f), new(0.34f, -0.42f, 0.7f), 0.05f, Dark);
        b.WheelPair("Wheel", new(0.34f, -0.52f, 0.7f), 0.17f);
        b.NosePropeller(new(1.32f, 0f, 0f), 1.15f, 3, 0.26f);
        b.Seat(new(0.05f, 0.08f, 0f));
        b.Trails(tip);
    }

    /// <summary>Model 2: an open-cockpit biplane with struts between its wings; a trail on each of its four tips.</summary>
    public static void Biplane(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(2.3f, 0.6f, 0.58f));
        b.Accent("Cowling", Cylinder, new(0.95f, 0f, 0f), new(0.58f, 0.3f, 0.58f), AlongX);
        // The upper wing sits further forward and is wider than the lower one, so the struts
        // between them lean forward slightly.
        b.Accent("UpperWing", Box, new(0.3f, 0.66f, 0f), new(0.62f, 0.07f, 3.6f));
        b.Accent("LowerWing", Box, new(0.15f, -0.24f, 0f), new(0.58f, 0.07f, 3.2f));
        b.Accent("Tailplane", Box, new(-1.0f, 0.05f, 0f), new(0.38f, 0.05f, 1.2f));
        b.Paint("Fin", Wedge, new(-0.97f, 0.36f, 0f), new(0.07f, 0.5f, 0.46f), Fin);
        // Unturned, the disc lies flat: from 0.69 to 0.71, it straddles the wing's top face at
        // 0.695 and stays visible from above.
        b.TrimPair("Roundel", Cylinder, new(0.3f, 0.7f, 1.35f), new(0.34f, 0.02f, 0.34f), White);
        // The struts end at 0.63, just inside the upper wing, whose underside is at 0.625, and
        // start at -0.2, right above the lower wing's top at -0.205.
        b.StrutPair("FrontStrut", new(0.32f, -0.2f, 1.25f), new(0.36f, 0.63f, 1.25f), 0.045f, Wood);
        b.StrutPair("RearStrut", new(0.04f, -0.2f, 1.25f), new(0.08f, 0.63f, 1.25f), 0.045f, Wood);
        b.StrutPair("Cabane", new(0.22f, 0.24f, 0.16f), new(0.3f, 0.63f, 0.3f), 0.04f, Wood);
        b.StrutPair("GearFront", new(0.5f, -0.26f, 0.18f), new(0.56f, -0.6f, 0.34f), 0.045f, Dark);
        // Ends at the same point as GearFront, which makes a V on each side; the axle and wheels
        // are placed at that height and must move with it.
        b.StrutPair("GearBack", new(0.22f, -0.26f, 0.18f), new(0.56f, -0.6f, 0.34f), 0.045f, Dark);
        b.Trim("Axle", Box, new(0.56f, -0.6f, 0f), new(0.05f, 0.05f, 0.74f), Dark);
        b.WheelPair("Wheel", new(0.56f, -0.6f, 0.39f), 0.32f);
        b.Strut("TailSkid", new(-0.95f, -0.12f, 0f), new(-1.08f, -0.26f, 0f), 0.04f, Dark);
        b.Trim("Coaming", Torus, new(-0.1f, 0.28f, 0f), new(0.38f, 0.38f, 0.38f), Wood);
        b.Glass("Windscreen", Box, new(0.12f, 0.36f, 0f), new(0.04f, 0.15f, 0.28f));
        b.NosePropeller(new(1.16f, 0f, 0f), 1.3f, 2, 0.28f);
        b.Seat(new(-0.1f, 0.12f, 0f));
        // Half of each wing's span gives its trail point: 3.6 / 2 = 1.8 above and 3.2 / 2 = 1.6
        // below.
        b.Trails(new(0.3f, 0.66f, 1.8f));
        b.LowerTrails(new(0.15f, -0.24f, 1.6f));
    }

    /// <summary>Model 3: a short triplane with three stacked wings and a strut through all of them; trails on top and bottom tips.</summary>
    public static void Triplane(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(2.1f, 0.58f, 0.56f));
        b.Accent("Cowling", Cylinder, new(0.86f, 0f, 0f), new(0.54f, 0.24f, 0.54f), AlongX);
        // The wings are staggered, each 0.1 further back than the one above it: 0.32, 0.22, 0.12.
        b.Paint("TopWing", Box, new(0.32f, 0.9f, 0f), new(0.44f, 0.06f, 3.3f));
        b.Paint("MiddleWing", Box, new(0.22f, 0.33f, 0f), new(0.44f, 0.06f, 3.5f));
        b.Paint("BottomWing", Box, new(0.12f, -0.26f, 0f), new(0.44f, 0.06f, 3.1f));
        b.AccentPair("Tailplane", Wedge, new(-0.95f, 0.04f, 0.35f), new(0.05f, 0.42f, 0.62f), DeltaLeft);
        b.Accent("Fin", Wedge, new(-0.92f, 0.36f, 0f), new(0.07f, 0.56f, 0.5f), Fin);
        // One leaning strut serves all three wings. At the middle wing's height, 0.33, it is at
        // about X = 0.23, within that wing's chord from 0 to 0.44.
        b.StrutPair("Strut", new(0.12f, -0.23f, 1.05f), new(0.34f, 0.87f, 1.05f), 0.05f, Dark);
        b.StrutPair("Cabane", new(0.2f, 0.34f, 0.12f), new(0.3f, 0.87f, 0.22f), 0.04f, Dark);
        b.StrutPair("GearLeg", new(0.4f, -0.24f, 0.14f), new(0.46f, -0.55f, 0.3f), 0.045f, Dark);
        b.Trim("Axle", Box, new(0.46f, -0.55f, 0f), new(0.05f, 0.05f, 0.68f), Dark);
        b.WheelPair("Wheel", new(0.46f, -0.55f, 0.36f), 0.3f);
        b.Glass("Windscreen", Box, new(-0.08f, 0.36f, 0f), new(0.04f, 0.14f, 0.26f));
        b.NosePropeller(new(1.02f, 0f, 0f), 1.2f, 2, 0.26f);
        b.Seat(new(-0.3f, 0.11f, 0f));
        // The trails use half the top and bottom spans, 1.65 and 1.55; the middle wing, though the
        // widest, has none.
        b.Trails(new(0.32f, 0.9f, 1.65f));
        b.LowerTrails(new(0.12f, -0.26f, 1.55f));
    }
}
