/*
 * Describes each rocket body as a list of primitive shapes with position, scale, colour, rotation
 * and glow, without creating any scene objects. Create gathers them in an array whose index is the
 * model number; ProjectilePools shares one such array among its projectiles, and RocketPreview
 * picks a single entry to build for display. One method makes each novelty body, Football serves
 * two models, and RocketX makes the numbered variants from their looks.
 */
using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;
using P = SkyRumble.Platform.Rendering.PrimitiveShape;

namespace SkyRumble.Game.Content.Combat;

/// <summary>
/// The 18 rocket bodies, by model. The plain rocket and the rocket-X family point along their mesh's up axis (they
/// are turned onto their path); the novelty rockets point along their forward axis. Rocket-X bodies are drawn at
/// their family's full size and shrunk by the launch.
/// </summary>
public static class RocketModels
{
    private static readonly Color White = Color.FromHex(0xF4F6FA);
    private static readonly Color Red = Color.FromHex(0xE8402E);
    private static readonly Color Flame = Color.FromHex(0xFFB23F);
    /// <summary>
    /// A quarter turn about X, which swings a shape's up axis onto +Z, the forward axis of the
    /// novelty rockets.
    /// </summary>
    private static readonly Vector3 Along = new(90f, 0f, 0f);

    /// <summary>
    /// Returns a new array with new meshes on each call, so callers that need many rockets should
    /// call it once and share the result.
    /// </summary>
    public static RocketMesh[] Create()
    {
        var models = new RocketMesh[RocketLook.Count];
        models[0] = Plain();
        models[1] = Star();
        // The same ball is used twice: model 2 is white with dark patches, model 6 is brown with
        // white ones.
        models[2] = Football(Color.White, Color.FromHex(0x1A1A1A));
        models[3] = Dodgeball();
        models[4] = Heart();
        models[5] = Hamburger();
        models[6] = Football(Color.FromHex(0x8A4B22), Color.White);
        models[7] = Octopus();
        // Fills the slots from FirstRocketX to the end: v = 0 goes to FirstRocketX and the last v
        // to Count - 1. The fixed assignments above must cover all slots below FirstRocketX, or a
        // null stays in the array.
        for (int v = 0; v < RocketLook.Count - RocketLook.FirstRocketX; v++) models[RocketLook.FirstRocketX + v] = RocketX(v);
        return models;
    }

    /// <summary>
    /// Takes position and scale as six loose numbers to keep the tables below readable; an omitted
    /// euler means no rotation, and glow becomes the part's emissive flag.
    /// </summary>
    private static RocketMeshPart Part(P shape, float x, float y, float z, float sx, float sy, float sz, Color c, Vector3 euler = default, bool glow = false) =>
        new(shape, new Vector3(x, y, z), new Vector3(sx, sy, sz), c, euler, glow);

    /// <summary>
    /// The parts meet along Y: the body ends at 1.2 / 2 = 0.6, and the nose cone starts at 0.82 -
    /// 0.22 = 0.6. Two thin crossed boxes give four tail fins.
    /// </summary>
    private static RocketMesh Plain() => new(new[]
    {
        Part(P.Cylinder, 0, 0, 0, 0.34f, 1.2f, 0.34f, White),
        Part(P.Cone, 0, 0.82f, 0, 0.34f, 0.44f, 0.34f, Red),
        Part(P.Box, 0, -0.5f, 0, 0.86f, 0.3f, 0.07f, Red),
        Part(P.Box, 0, -0.5f, 0, 0.07f, 0.3f, 0.86f, Red),
        Part(P.Sphere, 0, -0.68f, 0, 0.26f, 0.26f, 0.26f, Flame, glow: true),
    });

    /// <summary>
    /// Five cones stand on a glowing ball, up, down, left, right and forward, each turned so its
    /// tip points outwards. Their bases begin at 0.45 - 0.225 = 0.225, inside the ball's radius of
    /// 0.275, so no gap shows.
    /// </summary>
    private static RocketMesh Star()
    {
        var gold = Color.FromHex(0xFFD23F);
        return new(new[]
        {
            Part(P.Sphere, 0, 0, 0, 0.55f, 0.55f, 0.55f, gold, glow: true),
            Part(P.Cone, 0, 0.45f, 0, 0.3f, 0.45f, 0.3f, gold),
            Part(P.Cone, 0, -0.45f, 0, 0.3f, 0.45f, 0.3f, gold, new Vector3(180f, 0f, 0f)),
            Part(P.Cone, 0.45f, 0, 0, 0.3f, 0.45f, 0.3f, gold, new Vector3(0f, 0f, -90f)),
            Part(P.Cone, -0.45f, 0, 0, 0.3f, 0.45f, 0.3f, gold, new Vector3(0f, 0f, 90f)),
            Part(P.Cone, 0, 0, 0.45f, 0.3f, 0.45f, 0.3f, Color.FromHex(0xFFF0A0), Along),
        });
    }

    /// <summary>
    /// The patches are flattened spheres sunk into the ball so that just a cap shows. The rear one
    /// reaches 0.34 + 0.1 = 0.44 from the centre, against the ball's radius of 0.4.
    /// </summary>
    private static RocketMesh Football(Color leather, Color patches) => new(new[]
    {
        Part(P.Sphere, 0, 0, 0, 0.8f, 0.8f, 0.8f, leather),
        Part(P.Sphere, 0, 0.3f, 0.12f, 0.28f, 0.22f, 0.28f, patches),
        Part(P.Sphere, 0.28f, -0.12f, 0.1f, 0.26f, 0.26f, 0.22f, patches),
        Part(P.Sphere, -0.28f, -0.12f, 0.1f, 0.26f, 0.26f, 0.22f, patches),
        Part(P.Sphere, 0, -0.05f, -0.34f, 0.26f, 0.26f, 0.2f, patches),
    });

    /// <summary>
    /// The ring is 0.9 wide and the ball 0.85, so it stands out by 0.025 on each side.
    /// </summary>
    private static RocketMesh Dodgeball() => new(new[]
    {
        Part(P.Sphere, 0, 0, 0, 0.85f, 0.85f, 0.85f, Color.FromHex(0xFF3BD4)),
        Part(P.Torus, 0, 0, 0, 0.9f, 0.9f, 0.9f, Color.White),
    });

    /// <summary>
    /// Two overlapping spheres form the lobes at the back, and a cone turned forward forms the
    /// point. Because of that turn, the cone's 0.62 is its length along Z and its 0.42 its
    /// thickness.
    /// </summary>
    private static RocketMesh Heart()
    {
        var pink = Color.FromHex(0xFF3B62);
        return new(new[]
        {
            Part(P.Sphere, 0.2f, 0, -0.1f, 0.5f, 0.5f, 0.5f, pink),
            Part(P.Sphere, -0.2f, 0, -0.1f, 0.5f, 0.5f, 0.5f, pink),
            Part(P.Cone, 0, 0, 0.3f, 0.78f, 0.62f, 0.42f, pink, Along),
        });
    }

    /// <summary>
    /// The layers touch or overlap so no gap appears: the lowest ends at -0.26 + 0.08 = -0.18, and
    /// the next begins at -0.16 - 0.03 = -0.19. Moving one means checking its neighbours.
    /// </summary>
    private static RocketMesh Hamburger() => new(new[]
    {
        Part(P.Sphere, 0, 0.16f, 0, 0.8f, 0.36f, 0.8f, Color.FromHex(0xE8A24A)),
        Part(P.Cylinder, 0, 0.02f, 0, 0.86f, 0.08f, 0.86f, Color.FromHex(0x5BC24A)),
        Part(P.Cylinder, 0, -0.06f, 0, 0.82f, 0.14f, 0.82f, Color.FromHex(0x6B3A1E)),
        Part(P.Cylinder, 0, -0.16f, 0, 0.84f, 0.06f, 0.84f, Color.FromHex(0xFFD23F)),
        Part(P.Cylinder, 0, -0.26f, 0, 0.78f, 0.16f, 0.78f, Color.FromHex(0xE8A24A)),
    });

    /// <summary>
    /// The four arms are cones turned a quarter the other way from Along, so they taper backwards.
    /// They start at -0.35 + 0.275 = -0.075, well inside the head, which reaches back to -0.25.
    /// </summary>
    private static RocketMesh Octopus()
    {
        var skin = Color.FromHex(0x3EE6FF);
        return new(new[]
        {
            Part(P.Sphere, 0, 0, 0.15f, 0.7f, 0.6f, 0.8f, skin),
            Part(P.Cone, 0.2f, 0, -0.35f, 0.18f, 0.55f, 0.18f, skin, new Vector3(-90f, 0f, 0f)),
            Part(P.Cone, -0.2f, 0, -0.35f, 0.18f, 0.55f, 0.18f, skin, new Vector3(-90f, 0f, 0f)),
            Part(P.Cone, 0, 0.2f, -0.35f, 0.18f, 0.55f, 0.18f, skin, new Vector3(-90f, 0f, 0f)),
            Part(P.Cone, 0, -0.2f, -0.35f, 0.18f, 0.55f, 0.18f, skin, new Vector3(-90f, 0f, 0f)),
            Part(P.Sphere, 0, 0.08f, 0.52f, 0.3f, 0.2f, 0.14f, Color.White),
        });
    }

    /// <summary>A sleek missile in its variant's colour, at the family's full size (the launch scales it down).</summary>
    private static RocketMesh RocketX(int variant)
    {
        // Reads the colour from the same look that describes the rocket's trail, so body and trail
        // match.
        var colour = RocketLook.For(RocketLook.FirstRocketX + variant).TrailStart;
        // Enlarges the sizes so that a scale of 0.35 gives back the plain numbers: the body is 1.3
        // * k, about 3.71 long, and 3.71 * 0.35 is 1.3 again. Positions need the factor too, or
        // the parts would drift into each other.
        const float k = 1f / 0.35f;
        return new(new[]
        {
            Part(P.Cylinder, 0, 0, 0, 0.3f * k, 1.3f * k, 0.3f * k, Color.FromHex(0x2C3444)),
            Part(P.Cone, 0, 0.9f * k, 0, 0.3f * k, 0.5f * k, 0.3f * k, colour),
            Part(P.Cylinder, 0, 0.3f * k, 0, 0.32f * k, 0.12f * k, 0.32f * k, colour, glow: true),
            Part(P.Wedge, 0, -0.5f * k, 0, 0.06f * k, 0.4f * k, 0.8f * k, colour),
            Part(P.Wedge, 0, -0.5f * k, 0, 0.8f * k, 0.4f * k, 0.06f * k, colour),
            Part(P.Sphere, 0, -0.72f * k, 0, 0.24f * k, 0.24f * k, 0.24f * k, Flame, glow: true),
        });
    }
}
