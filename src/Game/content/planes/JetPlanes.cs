/*
 * Lays out four jets as calls on a ModelBuilder, in the same axes as the propeller planes: nose
 * along +X, Y up, wings along Z. The two deltas are built from wedges with hand-computed trail
 * points, while the two fighters use Wing and reuse the tip it returns. Exhausts are a dark nozzle
 * with a glowing cone behind it. The models call MountPropeller with a point at the nose instead
 * of NosePropeller, so that point has to follow the nose when the fuselage changes.
 */
using static SkyRumble.Game.Content.Planes.ModelBuilder;
using static SkyRumble.Platform.Rendering.PrimitiveShape;

namespace SkyRumble.Game.Content.Planes;

/// <summary>The jets: a big delta, a swept fighter with twin fins, a canard delta and a forward-swept fighter.</summary>
internal static class JetPlanes
{
    /// <summary>Model 7: a pointed jet on one large delta wing with a tall fin and no tailplane.</summary>
    public static void Delta(ModelBuilder b)
    {
        // The tube ends at -0.2 + 0.9 = 0.7, exactly where the nose cone begins, 1.05 - 0.35. The
        // cone's tip, at 1.4, is the point given to MountPropeller.
        b.Paint("Fuselage", Cylinder, new(-0.2f, 0f, 0f), new(0.46f, 1.8f, 0.46f), AlongX);
        b.Paint("Nose", Cone, new(1.05f, 0f, 0f), new(0.46f, 0.7f, 0.46f), AlongX);
        // With DeltaLeft the scale reads as thickness, chord and span. The wing therefore covers Z
        // from 0.2 to 1.75, with its root inside the tube's radius of 0.23, and its rear edge is
        // at -0.5 - 0.85 = -1.35.
        b.PaintPair("Wing", Wedge, new(-0.5f, -0.05f, 0.975f), new(0.06f, 1.7f, 1.55f), DeltaLeft);
        b.AccentPair("Elevon", Box, new(-1.3f, -0.05f, 0.95f), new(0.1f, 0.07f, 1.2f));
        b.AccentPair("Intake", Box, new(0.25f, -0.02f, 0.27f), new(0.55f, 0.22f, 0.12f));
        b.Accent("Fin", Wedge, new(-0.85f, 0.5f, 0f), new(0.06f, 0.75f, 0.8f), Fin);
        b.Trim("Nozzle", Cylinder, new(-1.18f, 0f, 0f), new(0.36f, 0.2f, 0.36f), Dark, AlongX);
        // BackX points the cone aft. The flame begins at -1.26, slightly inside the nozzle, which
        // ends at -1.28.
        b.Glow("Flame", Cone, new(-1.42f, 0f, 0f), new(0.26f, 0.32f, 0.26f), BackX);
        b.Glass("Canopy", Sphere, new(0.55f, 0.22f, 0f), new(0.75f, 0.3f, 0.3f));
        b.MountPropeller(new(1.4f, 0f, 0f));
        b.Seat(new(0.5f, 0.05f, 0f));
        // The rear outer corner of the wing, from the chord and span worked out above.
        b.Trails(new(-1.35f, -0.05f, 1.75f));
    }

    /// <summary>Model 8: a fighter with swept wings, side intakes, two outward-leaning fins and two exhausts.</summary>
    public static void SweptFighter(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(2.6f, 0.46f, 0.5f));
        b.Accent("Radome", Sphere, new(1.05f, 0f, 0f), new(0.55f, 0.24f, 0.26f));
        // The returned tip places both the wing-tip rails and the trails; the tailplane's own
        // return value is not needed.
        var tip = b.Wing("Wing", new(-0.05f, -0.02f, 0.22f), 1.85f, 0.72f, 0.07f, sweep: 38f);
        b.AccentPair("WingTip", Box, tip, new(0.4f, 0.08f, 0.1f));
        b.Wing("Tailplane", new(-1.0f, 0f, 0.2f), 0.62f, 0.4f, 0.05f, sweep: 35f);
        // Angles are written out instead of using Fin because these fins also need a 15 degree
        // lean.
        b.AccentPair("Fin", Wedge, new(-0.9f, 0.38f, 0.26f), new(0.05f, 0.56f, 0.55f), new(0f, 90f, 15f));
        b.TrimPair("Intake", Box, new(0.25f, -0.05f, 0.28f), new(0.7f, 0.22f, 0.16f), Dark);
        // At 0.1 off centre and 0.2 wide, the two nozzles just touch in the middle; the narrower
        // flames keep a gap of 0.05.
        b.TrimPair("Nozzle", Cylinder, new(-1.3f, 0f, 0.1f), new(0.2f, 0.16f, 0.2f), Dark, AlongX);
        b.GlowPair("Flame", Cone, new(-1.45f, 0f, 0.1f), new(0.15f, 0.2f, 0.15f), BackX);
        b.Glass("Canopy", Sphere, new(0.55f, 0.22f, 0f), new(0.7f, 0.28f, 0.3f));
        b.MountPropeller(new(1.3f, 0f, 0f));
        b.Seat(new(0.5f, 0.05f, 0f));
        b.Trails(tip);
    }

    /// <summary>Model 10: a delta with small delta canards up front, a belly intake and one fin.</summary>
    public static void Canard(ModelBuilder b)
    {
        b.Paint("Fuselage", Cylinder, new(-0.2f, 0f, 0f), new(0.44f, 1.9f, 0.44f), AlongX);
        b.Paint("Nose", Cone, new(1.1f, 0f, 0f), new(0.44f, 0.7f, 0.44f), AlongX);
        // Covers X from -1.3 to -0.1 and Z from 0.2 to 1.65, which gives the trail point at the
        // end of this method.
        b.PaintPair("Wing", Wedge, new(-0.7f, -0.03f, 0.925f), new(0.06f, 1.2f, 1.45f), DeltaLeft);
        // Sits 0.07 higher than the main wing and well ahead of it, so the two surfaces stay
        // visibly separate.
        b.AccentPair("Canard", Wedge, new(0.5f, 0.04f, 0.45f), new(0.04f, 0.42f, 0.5f), DeltaLeft);
        b.Accent("Fin", Wedge, new(-0.95f, 0.45f, 0f), new(0.06f, 0.65f, 0.6f), Fin);
        // The box's top, at -0.16, is sunk into the tube, whose underside is at -0.22, so the
        // intake hangs from the belly without a seam.
        b.Trim("Intake", Box, new(0.05f, -0.24f, 0f), new(0.6f, 0.16f, 0.3f), Dark);
        b.Trim("Nozzle", Cylinder, new(-1.2f, 0f, 0f), new(0.34f, 0.14f, 0.34f), Dark, AlongX);
        b.Glow("Flame", Cone, new(-1.42f, 0f, 0f), new(0.24f, 0.3f, 0.24f), BackX);
        b.Glass("Canopy", Sphere, new(0.55f, 0.22f, 0f), new(0.62f, 0.28f, 0.28f));
        b.MountPropeller(new(1.45f, 0f, 0f));
        b.Seat(new(0.52f, 0.05f, 0f));
        b.Trails(new(-1.3f, -0.03f, 1.65f));
    }

    /// <summary>Model 13: a fighter whose wings sweep forward from far aft, with canards and one fin.</summary>
    public static void ForwardSwept(ModelBuilder b)
    {
        // Centred at 0.05, so the nose is at 0.05 + 1.3 = 1.35, the point given to MountPropeller.
        b.Paint("Fuselage", Sphere, new(0.05f, 0f, 0f), new(2.6f, 0.46f, 0.48f));
        b.Accent("Stripe", Sphere, new(0.1f, 0f, 0f), new(2.3f, 0.1f, 0.485f));
        // The negative sweep carries the tip forward of the root, which is why the root sits so
        // far aft. Tip and trails follow the returned point.
        var tip = b.Wing("Wing", new(-0.65f, -0.02f, 0.2f), 1.75f, 0.55f, 0.07f, sweep: -28f);
        b.AccentPair("WingTip", Sphere, tip, new(0.5f, 0.08f, 0.12f));
        // Built by the same Wing call as the main wing, with accent: true to give it the second
        // colour.
        b.Wing("Canard", new(0.65f, 0.04f, 0.2f), 0.5f, 0.26f, 0.04f, sweep: 20f, accent: true);
        b.Accent("Fin", Wedge, new(-1.0f, 0.38f, 0f), new(0.05f, 0.6f, 0.5f), Fin);
        b.TrimPair("Intake", Box, new(0.3f, -0.06f, 0.26f), new(0.5f, 0.2f, 0.12f), Dark);
        b.Trim("Nozzle", Cylinder, new(-1.28f, 0f, 0f), new(0.3f, 0.14f, 0.3f), Dark, AlongX);
        // Begins at -1.48 + 0.14 = -1.34, just inside the nozzle's end at -1.35; shift the nozzle
        // and the flame must go with it.
        b.Glow("Flame", Cone, new(-1.48f, 0f, 0f), new(0.22f, 0.28f, 0.22f), BackX);
        b.Glass("Canopy", Sphere, new(0.5f, 0.22f, 0f), new(0.65f, 0.28f, 0.3f));
        b.MountPropeller(new(1.35f, 0f, 0f));
        b.Seat(new(0.48f, 0.05f, 0f));
        b.Trails(tip);
    }
}
