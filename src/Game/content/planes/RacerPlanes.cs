/*
 * Describes three propeller planes as sequences of calls on a ModelBuilder, which records each
 * part for a blueprint. PlaneModels runs each method once with a fresh builder and throws if it
 * sets no seat or no trails, so both calls must stay. The order of calls becomes the order of the
 * parts under their holders. Wing-tip positions are either worked out by hand from the span or
 * taken from what Wing returns.
 */
using System.Numerics;
using static SkyRumble.Game.Content.Planes.ModelBuilder;
using static SkyRumble.Platform.Rendering.PrimitiveShape;

namespace SkyRumble.Game.Content.Planes;

/// <summary>Propeller planes with character: the round cartoon plane, the long-nose racer and the gull-wing fighter.</summary>
internal static class RacerPlanes
{
    /// <summary>Model 6: a round, chubby cartoon plane with big eyes, a ball spinner, a bubble and fat wheels.</summary>
    public static void Cartoon(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(1.9f, 1.05f, 1.0f));
        b.Paint("TailCone", Sphere, new(-0.82f, 0.12f, 0f), new(0.95f, 0.5f, 0.46f));
        b.Accent("Band", Torus, new(0.5f, 0f, 0f), new(1.02f, 1.02f, 1.02f), BackX);
        b.Paint("Wing", Box, new(0.1f, -0.2f, 0f), new(0.75f, 0.16f, 2.9f));
        b.AccentPair("WingTip", Sphere, new(0.1f, -0.2f, 1.45f), new(0.75f, 0.22f, 0.36f));
        // The Fin turn swings the wedge's own z onto the plane's x, so the size reads as thickness
        // 0.1, height 0.56, chord 0.46.
        b.Accent("Fin", Wedge, new(-1.08f, 0.55f, 0f), new(0.1f, 0.56f, 0.46f), Fin);
        b.Paint("Tailplane", Box, new(-1.05f, 0.15f, 0f), new(0.36f, 0.1f, 1.1f));
        b.Glass("Bubble", Sphere, new(0.05f, 0.6f, 0f), new(0.66f, 0.5f, 0.56f));
        // Eyes go in as trim, under the fittings, so repainting the plane leaves them white and
        // dark.
        b.TrimPair("Eye", Sphere, new(0.76f, 0.2f, 0.2f), new(0.24f, 0.26f, 0.22f), White);
        // The eye's front is at x 0.76 + 0.12 = 0.88 and the pupil's at 0.87 + 0.035 = 0.905, so
        // the pupil pokes out and stays visible.
        b.TrimPair("Pupil", Sphere, new(0.87f, 0.2f, 0.21f), new(0.07f, 0.12f, 0.1f), Dark);
        b.StrutPair("GearLeg", new(0.35f, -0.4f, 0.3f), new(0.35f, -0.6f, 0.38f), 0.08f, Dark);
        b.WheelPair("Wheel", new(0.35f, -0.64f, 0.4f), 0.38f);
        b.NosePropeller(new(0.98f, 0f, 0f), 1.35f, 2, 0.42f, roundSpinner: true);
        // The pilot's head centre lands at 0.42 + 0.17 = 0.59, about the middle of the bubble.
        b.Seat(new(0.05f, 0.42f, 0f));
        b.Trails(new(0.1f, -0.2f, 1.6f));
    }

    /// <summary>Model 9: a racer with a very long nose, the cockpit far aft and a short elliptical wing.</summary>
    public static void LongNose(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0.15f, 0f, 0f), new(2.5f, 0.44f, 0.44f));
        b.Accent("Spine", Sphere, new(-0.35f, 0.12f, 0f), new(1.4f, 0.24f, 0.2f));
        // AlongX lays the cylinder's axis along the nose, making 0.12 the ring's length. The
        // fuselage is about 0.31 across here, so a 0.36 ring stands proud.
        b.Accent("NoseRing", Cylinder, new(1.05f, 0f, 0f), new(0.36f, 0.12f, 0.36f), AlongX);
        // One flattened sphere spans both sides and tapers to a point at z = 3.4 / 2 = 1.7, where
        // the trails start.
        b.Paint("Wing", Sphere, new(-0.4f, -0.12f, 0f), new(0.78f, 0.07f, 3.4f));
        b.Accent("Fin", Wedge, new(-0.95f, 0.36f, 0f), new(0.06f, 0.62f, 0.52f), Fin);
        b.Paint("Tailplane", Sphere, new(-1.0f, 0.02f, 0f), new(0.36f, 0.05f, 1.2f));
        b.Glass("Canopy", Sphere, new(-0.55f, 0.2f, 0f), new(0.5f, 0.26f, 0.26f));
        b.StrutPair("GearLeg", new(-0.2f, -0.15f, 0.4f), new(-0.2f, -0.34f, 0.46f), 0.04f, Dark);
        b.WheelPair("Wheel", new(-0.2f, -0.38f, 0.48f), 0.16f);
        // The hub sits on the fuselage's front end: 0.15 + 2.5 / 2 = 1.4.
        b.NosePropeller(new(1.4f, 0f, 0f), 0.95f, 2, 0.18f);
        b.Seat(new(-0.58f, 0.05f, 0f));
        b.Trails(new(-0.4f, -0.12f, 1.7f));
    }

    /// <summary>Model 14: a fighter whose wings dip down and then rise (an inverted gull), with a big three-blade propeller.</summary>
    public static void GullWing(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0f, 0f, 0f), new(2.5f, 0.56f, 0.56f));
        b.Accent("Cowling", Cylinder, new(0.95f, 0f, 0f), new(0.58f, 0.36f, 0.58f), AlongX);
        // The negative dihedral lowers the outer end: the knee comes out near (0.15, −0.39, 0.80).
        var knee = b.Wing("InnerWing", new(0.15f, -0.15f, 0.2f), 0.65f, 0.7f, 0.08f, dihedral: -22f);
        // Starts at the returned knee so the panels meet, then rises to a tip near (0.15, −0.18,
        // 1.83).
        var tip = b.Wing("OuterWing", knee, 1.05f, 0.62f, 0.07f, dihedral: 12f);
        b.AccentPair("WingTip", Sphere, tip, new(0.6f, 0.09f, 0.18f));
        b.Accent("Fin", Wedge, new(-1.05f, 0.38f, 0f), new(0.07f, 0.56f, 0.5f), Fin);
        b.Paint("Tailplane", Box, new(-1.1f, 0.05f, 0f), new(0.38f, 0.05f, 1.2f));
        b.Glass("Bubble", Sphere, new(0f, 0.27f, 0f), new(0.6f, 0.3f, 0.32f));
        // Legs and wheels are offsets from the knee, the wing's lowest point, so they follow any
        // change to the inner panel.
        b.StrutPair("GearLeg", knee + new Vector3(0.1f, 0f, 0f), knee + new Vector3(0.15f, -0.28f, 0f), 0.06f, Dark);
        b.WheelPair("Wheel", knee + new Vector3(0.15f, -0.3f, 0f), 0.26f);
        b.NosePropeller(new(1.25f, 0f, 0f), 1.4f, 3, 0.3f);
        b.Seat(new(0f, 0.1f, 0f));
        b.Trails(tip);
    }
}
