using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>Building blocks every arena shares: groups, a floor to the horizon, invisible solids and the scene's light.</summary>
internal static class Scenery
{
    /// <summary>Far enough that the floor's edge stays beyond the camera's far plane from anywhere a plane can be.</summary>
    public const float HorizonFloorSize = 4000f;

    public static SceneObject Group(Scene scene, SceneObject parent, string name) => scene.Create(name, parent);

    /// <summary>A flat floor to the horizon at the given height, so no view ever shows a void below.</summary>
    public static SceneObject HorizonFloor(Scene scene, SceneObject parent, float height, Color color) =>
        Shapes.Make(scene, parent, "HorizonFloor", PrimitiveShape.Quad, new Vector3(0f, height, 0f),
            new Vector3(HorizonFloorSize, 1f, HorizonFloorSize), color);

    /// <summary>
    /// An invisible solid box tagged "Building": the part of a round or many-piece prop that a plane bumps into,
    /// while the visible pieces stay plain decoration.
    /// </summary>
    public static SceneObject SolidCore(Scene scene, SceneObject parent, string name, Vector3 center, Vector3 size, Vector3 euler = default)
    {
        var o = scene.Create(name, parent);
        o.Tag = Tags.Building;
        o.Transform.LocalPosition = center;
        if (euler != default) o.Transform.LocalRotation = MathX.Euler(euler);
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// Solids for a ball: a small one gets one box, a big one three crossed boxes, so the solid hugs the curve
    /// without sticking far out of it.
    /// </summary>
    public static void SolidBall(Scene scene, SceneObject parent, string name, Vector3 center, float diameter)
    {
        if (diameter <= 12f)
        {
            SolidCore(scene, parent, name, center, new Vector3(0.8f * diameter));
            return;
        }
        float thin = 0.6f * diameter;
        SolidCore(scene, parent, name + "_X", center, new Vector3(diameter, thin, thin));
        SolidCore(scene, parent, name + "_Y", center, new Vector3(thin, diameter, thin));
        SolidCore(scene, parent, name + "_Z", center, new Vector3(thin, thin, diameter));
    }

    /// <summary>Makes a shape glow: lamps, the sky outside a window, lanterns.</summary>
    public static SceneObject Glow(SceneObject shape)
    {
        shape.GetComponent<MeshRenderer>()!.Emissive = true;
        return shape;
    }

    /// <summary>Tunes the sun and haze of the scene the scenery is built into, when the scene has a look.</summary>
    public static void Light(SceneObject root, Vector3 sunDirection, float ambient, float fogDistance)
    {
        var look = root.GetComponentInParent<SceneLook>();
        if (look == null) return;
        look.SunDirection = Vector3.Normalize(sunDirection);
        look.Ambient = ambient;
        look.FogDistance = fogDistance;
    }
}
