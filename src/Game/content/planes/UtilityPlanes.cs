/*
 * Builds five plane models by sending a fixed list of parts to the given ModelBuilder; the methods
 * return nothing and share no state, so they can run in whatever order. Positions lie in one frame
 * with the nose towards +X, up along +Y and the wings along Z. Sizes are full extents, so a part
 * reaches half its size from its centre. Paired parts are given once, with a positive Z. Parts
 * meet only because their numbers agree, so moving or resizing one means checking its neighbours.
 */
using static SkyRumble.Game.Content.Planes.ModelBuilder;
using static SkyRumble.Platform.Rendering.PrimitiveShape;

namespace SkyRumble.Game.Content.Planes;

/// <summary>Working planes with unusual layouts: twin boom, floats, twin engines, a cargo hauler and a glider.</summary>
internal static class UtilityPlanes
{
    /// <summary>Model 4: a short pod with a pusher propeller between two tail booms joined by the tailplane.</summary>
    public static void TwinBoom(ModelBuilder b)
    {
        b.Paint("Pod", Sphere, new(0.45f, 0.05f, 0f), new(1.55f, 0.56f, 0.56f));
        b.Accent("NoseCap", Sphere, new(1.05f, 0.04f, 0f), new(0.42f, 0.34f, 0.34f));
        // Half of 3.5 puts the wing's ends at Z 1.75. The tip caps at 1.74 overlap them and reach
        // 1.74 + 0.16 / 2 = 1.82, which is where the trails start.
        b.Paint("Wing", Box, new(-0.05f, 0.05f, 0f), new(0.62f, 0.08f, 3.5f));
        b.AccentPair("WingTip", Sphere, new(-0.05f, 0.05f, 1.74f), new(0.62f, 0.1f, 0.16f));
        // AlongX lays the cylinder down, so its 1.5 runs from X -1.3 to 0.2: the front end is
        // buried in the wing and the rear carries fins and tailplane.
        b.PaintPair("Boom", Cylinder, new(-0.55f, 0.05f, 0.6f), new(0.16f, 1.5f, 0.16f), AlongX);
        b.AccentPair("Fin", Wedge, new(-1.15f, 0.3f, 0.6f), new(0.06f, 0.45f, 0.38f), Fin);
        b.Accent("Tailplane", Box, new(-1.2f, 0.12f, 0f), new(0.32f, 0.05f, 1.32f));
        b.Glass("Canopy", Sphere, new(0.66f, 0.3f, 0f), new(0.62f, 0.3f, 0.38f));
        b.Strut("NoseLeg", new(0.9f, -0.18f, 0f), new(0.9f, -0.45f, 0f), 0.05f, Dark);
        b.Wheel("NoseWheel", new(0.9f, -0.48f, 0f), 0.18f);
        b.StrutPair("MainLeg", new(-0.1f, 0f, 0.6f), new(-0.1f, -0.38f, 0.6f), 0.05f, Dark);
        b.WheelPair("MainWheel", new(-0.1f, -0.42f, 0.6f), 0.2f);
        // Sits just behind the pod's rear end at 0.45 - 1.55 / 2 = -0.325. With 1.0 as the
        // diameter the blades reach 0.5 sideways, barely inside the booms' inner faces at 0.6 -
        // 0.08 = 0.52.
        b.NosePropeller(new(-0.36f, 0.05f, 0f), 1.0f, 3, 0.24f, pusher: true);
        b.Seat(new(0.62f, 0.16f, 0f));
        b.Trails(new(-0.05f, 0.05f, 1.82f));
    }

    /// <summary>Model 5: a high-wing seaplane standing on two long floats.</summary>
    public static void Seaplane(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0.05f, 0f), new(2.4f, 0.6f, 0.56f));
        b.Accent("Cowling", Cylinder, new(1.0f, 0.05f, 0f), new(0.5f, 0.26f, 0.5f), AlongX);
        b.Paint("Wing", Box, new(0.2f, 0.6f, 0f), new(0.7f, 0.08f, 3.5f));
        b.AccentPair("WingTip", Sphere, new(0.2f, 0.6f, 1.74f), new(0.7f, 0.1f, 0.18f));
        // The floats' tops are at -0.72 + 0.12 = -0.6, the height at which both pairs of float
        // struts start.
        b.AccentPair("Float", Sphere, new(0.15f, -0.72f, 0.52f), new(2.0f, 0.24f, 0.28f));
        b.Paint("Fin", Wedge, new(-1.1f, 0.44f, 0f), new(0.07f, 0.6f, 0.52f), Fin);
        b.Accent("Tailplane", Box, new(-1.12f, 0.1f, 0f), new(0.42f, 0.06f, 1.3f));
        // The cabin's top, 0.36 + 0.21 = 0.57, just enters the wing's underside at 0.56, so the
        // high wing doesn't hover above the fuselage.
        b.Glass("Cabin", Sphere, new(0.36f, 0.36f, 0f), new(0.72f, 0.42f, 0.5f));
        b.StrutPair("FrontFloatStrut", new(0.5f, -0.6f, 0.52f), new(0.45f, -0.12f, 0.2f), 0.05f, Metal);
        b.StrutPair("RearFloatStrut", new(-0.2f, -0.6f, 0.52f), new(-0.2f, -0.12f, 0.2f), 0.05f, Metal);
        b.StrutPair("WingStrut", new(0.1f, -0.08f, 0.27f), new(0.2f, 0.56f, 1.0f), 0.05f, Metal);
        b.NosePropeller(new(1.27f, 0.05f, 0f), 1.25f, 2, 0.28f);
        b.Seat(new(0.32f, 0.19f, 0f));
        b.Trails(new(0.2f, 0.6f, 1.84f));
    }

    /// <summary>Model 12: a twin-engine plane with propellers on both wings, a glazed nose and an H-shaped tail.</summary>
    public static void TwinEngine(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0.05f, 0f, 0f), new(2.6f, 0.56f, 0.56f));
        // Slightly deeper than the fuselage, 0.575 against 0.56, so a thin band shows along the
        // sides; at an equal or smaller depth it would sink into the hull.
        b.Accent("Stripe", Sphere, new(0f, -0.02f, 0f), new(2.2f, 0.12f, 0.575f));
        b.Paint("Wing", Box, new(0.05f, -0.08f, 0f), new(0.62f, 0.08f, 3.5f));
        b.AccentPair("WingTip", Sphere, new(0.05f, -0.08f, 1.74f), new(0.62f, 0.1f, 0.16f));
        b.AccentPair("Nacelle", Cylinder, new(0.3f, -0.05f, 0.9f), new(0.3f, 0.9f, 0.3f), AlongX);
        // Rounds off the nacelle, whose front is at 0.3 + 0.45 = 0.75. The ball ends at 0.91, and
        // the propeller at 0.92 turns just ahead of it.
        b.PaintPair("NacelleNose", Sphere, new(0.76f, -0.05f, 0.9f), new(0.3f, 0.3f, 0.3f));
        b.Paint("Tailplane", Box, new(-1.12f, 0.12f, 0f), new(0.4f, 0.06f, 1.34f));
        b.AccentPair("Fin", Wedge, new(-1.12f, 0.32f, 0.66f), new(0.06f, 0.5f, 0.42f), Fin);
        b.Glass("Cockpit", Sphere, new(0.72f, 0.22f, 0f), new(0.72f, 0.34f, 0.42f));
        b.EnginePropellerPair(new(0.92f, -0.05f, 0.9f), 0.85f, 3, 0.16f);
        b.StrutPair("GearLeg", new(0.3f, -0.2f, 0.9f), new(0.3f, -0.48f, 0.9f), 0.06f, Dark);
        b.WheelPair("Wheel", new(0.3f, -0.52f, 0.9f), 0.22f);
        // This is the fuselage's front end, 0.05 + 2.6 / 2 = 1.35, so it has to follow a change of
        // the fuselage's length.
        b.MountPropeller(new(1.35f, 0f, 0f));
        b.Seat(new(0.78f, 0.08f, 0f));
        b.Trails(new(0.05f, -0.08f, 1.82f));
    }

    /// <summary>Model 15: a fat cargo hauler with a high wing, four engine pods and a T-tail.</summary>
    public static void Cargo(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(2.6f, 0.82f, 0.78f));
        // Wider than the fuselage by a hair and set lower, so it shows on the underside while the
        // hull hides its top.
        b.Accent("Belly", Sphere, new(0.05f, -0.12f, 0f), new(2.3f, 0.6f, 0.79f));
        b.Paint("Wing", Box, new(0.15f, 0.38f, 0f), new(0.6f, 0.1f, 3.5f));
        b.AccentPair("WingTip", Sphere, new(0.15f, 0.38f, 1.74f), new(0.6f, 0.12f, 0.16f));
        b.AccentPair("InnerPod", Cylinder, new(0.42f, 0.22f, 0.75f), new(0.2f, 0.55f, 0.2f), AlongX);
        b.AccentPair("OuterPod", Cylinder, new(0.38f, 0.22f, 1.35f), new(0.2f, 0.55f, 0.2f), AlongX);
        // A thin disc centred 0.005 beyond the pod's front at 0.42 + 0.275 = 0.695, so its dark
        // face stays visible; the outer pair keeps the same 0.28 offset from its pod.
        b.TrimPair("InnerIntake", Cylinder, new(0.7f, 0.22f, 0.75f), new(0.16f, 0.02f, 0.16f), Dark, AlongX);
        b.TrimPair("OuterIntake", Cylinder, new(0.66f, 0.22f, 1.35f), new(0.16f, 0.02f, 0.16f), Dark, AlongX);
        b.Paint("Fin", Wedge, new(-1.05f, 0.62f, 0f), new(0.07f, 0.78f, 0.62f), Fin);
        // Rests on the fin's top at 0.62 + 0.39 = 1.01; a change in the fin's height must move it
        // too.
        b.Accent("Tailplane", Box, new(-1.2f, 1.0f, 0f), new(0.34f, 0.06f, 1.3f));
        b.Glass("Cockpit", Sphere, new(0.85f, 0.26f, 0f), new(0.62f, 0.3f, 0.52f));
        b.TrimPair("GearPod", Sphere, new(0f, -0.38f, 0.38f), new(0.8f, 0.2f, 0.16f), Metal);
        b.WheelPair("Wheel", new(0f, -0.44f, 0.42f), 0.18f);
        b.MountPropeller(new(1.3f, 0f, 0f));
        b.Seat(new(0.85f, 0.17f, 0f));
        b.Trails(new(0.15f, 0.38f, 1.82f));
    }

    /// <summary>Model 17: a slim glider with very long, slightly raised wings, a tail boom and a T-tail.</summary>
    public static void Glider(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0.2f, 0f, 0f), new(2.2f, 0.4f, 0.38f));
        b.Paint("Boom", Cylinder, new(-0.95f, 0.05f, 0f), new(0.14f, 0.9f, 0.14f), AlongX);
        // The dihedral lifts the wing's end, so the returned tip places both caps and trails, and
        // they follow changes to span or angle. The root lies just within the fuselage's skin,
        // which leaves no gap.
        var tip = b.Wing("Wing", new(0.1f, 0.12f, 0.15f), 1.85f, 0.36f, 0.05f, dihedral: 5f);
        b.AccentPair("WingTip", Sphere, tip, new(0.34f, 0.06f, 0.14f));
        b.Accent("Fin", Wedge, new(-1.25f, 0.3f, 0f), new(0.05f, 0.5f, 0.36f), Fin);
        b.Accent("Tailplane", Box, new(-1.33f, 0.56f, 0f), new(0.2f, 0.04f, 0.9f));
        // Shares the fuselage's front end at X 1.3 but is blunter, so it covers the tapering nose.
        b.Accent("NoseStripe", Sphere, new(0.95f, 0f, 0f), new(0.7f, 0.36f, 0.385f));
        b.Glass("Canopy", Sphere, new(0.62f, 0.16f, 0f), new(0.85f, 0.28f, 0.3f));
        b.Trim("Skid", Box, new(0.35f, -0.2f, 0f), new(0.7f, 0.04f, 0.06f), Dark);
        b.Wheel("Wheel", new(0.1f, -0.2f, 0f), 0.16f);
        b.MountPropeller(new(1.3f, 0f, 0f));
        b.Seat(new(0.6f, 0.0f, 0f));
        b.Trails(tip);
    }
}
