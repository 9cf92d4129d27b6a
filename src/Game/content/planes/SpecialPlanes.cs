using System.Numerics;
using static SkyRumble.Game.Content.Planes.ModelBuilder;
using static SkyRumble.Platform.Rendering.PrimitiveShape;

namespace SkyRumble.Game.Content.Planes;

/// <summary>The odd ones out: a tailless flying wing, a rocket plane with an X tail and a racer flying through its own ring.</summary>
internal static class SpecialPlanes
{
    /// <summary>Model 11: a tailless swept wing around a flat centre body, with winglets and two jet pods on top.</summary>
    public static void FlyingWing(ModelBuilder b)
    {
        b.Paint("CenterBody", Sphere, new(0.1f, 0.02f, 0f), new(1.9f, 0.32f, 0.9f));
        var root = new Vector3(0.15f, 0f, 0.3f);
        var tip = b.Wing("Wing", root, 1.6f, 0.85f, 0.09f, dihedral: 2f, sweep: 32f);
        b.Wing("LeadingEdge", root + new Vector3(0.35f, 0.005f, 0f), 1.6f, 0.15f, 0.095f, dihedral: 2f, sweep: 32f, accent: true);
        b.AccentPair("Winglet", Wedge, tip + new Vector3(-0.05f, 0.17f, 0f), new(0.04f, 0.34f, 0.45f), Fin);
        b.TrimPair("Engine", Cylinder, new(-0.3f, 0.18f, 0.3f), new(0.2f, 0.6f, 0.2f), Metal, AlongX);
        b.GlowPair("Flame", Cone, new(-0.66f, 0.18f, 0.3f), new(0.14f, 0.18f, 0.14f), BackX);
        b.Glass("Canopy", Sphere, new(0.45f, 0.17f, 0f), new(0.55f, 0.28f, 0.34f));
        b.MountPropeller(new(1.05f, 0f, 0f));
        b.Seat(new(0.45f, 0f, 0f));
        b.Trails(tip);
    }

    /// <summary>Model 16: a cylinder with a nose cone, straight wings with tip tanks, four fins in an X and a rocket flame.</summary>
    public static void RocketPlane(ModelBuilder b)
    {
        b.Paint("Body", Cylinder, new(-0.1f, 0f, 0f), new(0.5f, 1.8f, 0.5f), AlongX);
        b.Accent("Nose", Cone, new(1.1f, 0f, 0f), new(0.5f, 0.6f, 0.5f), AlongX);
        b.Paint("Wing", Box, new(-0.15f, 0f, 0f), new(0.5f, 0.05f, 3.0f));
        b.AccentPair("TipTank", Sphere, new(-0.15f, 0f, 1.55f), new(0.8f, 0.18f, 0.18f));
        b.AccentPair("UpperFin", Wedge, new(-0.85f, 0.283f, 0.283f), new(0.05f, 0.4f, 0.4f), new(0f, 90f, 45f));
        b.AccentPair("LowerFin", Wedge, new(-0.85f, -0.283f, 0.283f), new(0.05f, 0.4f, 0.4f), new(0f, 90f, 135f));
        b.Trim("Nozzle", Cylinder, new(-1.08f, 0f, 0f), new(0.4f, 0.16f, 0.4f), Dark, AlongX);
        b.Glow("Flame", Cone, new(-1.36f, 0f, 0f), new(0.3f, 0.42f, 0.3f), BackX);
        b.Glass("Canopy", Sphere, new(0.45f, 0.22f, 0f), new(0.6f, 0.26f, 0.3f));
        b.MountPropeller(new(1.4f, 0f, 0f));
        b.Seat(new(0.45f, 0.06f, 0f));
        b.Trails(new(-0.15f, 0f, 1.65f));
    }

    /// <summary>Model 18: a slim racer with swept wings and a large ring around its tail instead of a tailplane.</summary>
    public static void RingWing(ModelBuilder b)
    {
        b.Paint("Fuselage", Sphere, new(0.1f, 0f, 0f), new(2.4f, 0.45f, 0.45f));
        b.Accent("Ring", Torus, new(-0.8f, 0f, 0f), new(1.5f, 1.5f, 1.5f), BackX);
        b.StrutPair("UpperSpoke", new(-0.8f, 0.1f, 0.1f), new(-0.8f, 0.47f, 0.47f), 0.05f, Metal);
        b.StrutPair("LowerSpoke", new(-0.8f, -0.1f, 0.1f), new(-0.8f, -0.47f, 0.47f), 0.05f, Metal);
        var tip = b.Wing("Wing", new(0.25f, -0.03f, 0.2f), 1.55f, 0.5f, 0.06f, sweep: 25f);
        b.AccentPair("WingTip", Sphere, tip, new(0.46f, 0.08f, 0.14f));
        b.Trim("Nozzle", Cylinder, new(-1.1f, 0f, 0f), new(0.26f, 0.12f, 0.26f), Dark, AlongX);
        b.Glow("Flame", Cone, new(-1.28f, 0f, 0f), new(0.2f, 0.26f, 0.2f), BackX);
        b.Glass("Canopy", Sphere, new(0.5f, 0.2f, 0f), new(0.6f, 0.26f, 0.28f));
        b.MountPropeller(new(1.3f, 0f, 0f));
        b.Seat(new(0.5f, 0.04f, 0f));
        b.Trails(tip);
    }
}
