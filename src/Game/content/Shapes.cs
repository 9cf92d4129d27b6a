/*
 * Creates the scene objects that scenery is made of. The visible shapes all go through Make, which
 * sets the local transform and adds a coloured MeshRenderer; the helpers differ in how they turn a
 * diameter, height or size into a scale. Torus and Building add to what Make returns, while Volume
 * bypasses it because it must have no renderer.
 */
using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content;

/// <summary>Small builders for authored scenery: a named object with one primitive, a colour and a transform.</summary>
public static class Shapes
{
    /// <summary>
    /// Position, scale and rotation are local, so they are relative to the parent when there is
    /// one.
    /// </summary>
    public static SceneObject Make(Scene scene, SceneObject? parent, string name, PrimitiveShape shape, Vector3 position,
        Vector3 scale, Color color, Vector3 euler = default)
    {
        var o = scene.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        // Without an angle the new object keeps the rotation it was created with.
        if (euler != default) o.Transform.LocalRotation = MathX.Euler(euler);
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return o;
    }

    public static SceneObject Box(Scene s, SceneObject? p, string name, Vector3 pos, Vector3 size, Color c, Vector3 euler = default) =>
        Make(s, p, name, PrimitiveShape.Box, pos, size, c, euler);

    public static SceneObject Sphere(Scene s, SceneObject? p, string name, Vector3 pos, float diameter, Color c) =>
        Make(s, p, name, PrimitiveShape.Sphere, pos, new Vector3(diameter), c);

    /// <summary>
    /// The sphere primitive again, stretched by a separate size on each axis.
    /// </summary>
    public static SceneObject Ellipsoid(Scene s, SceneObject? p, string name, Vector3 pos, Vector3 size, Color c, Vector3 euler = default) =>
        Make(s, p, name, PrimitiveShape.Sphere, pos, size, c, euler);

    /// <summary>
    /// Height goes on Y and the diameter on X and Z: diameter 2 and height 5 give a scale of (2, 5,
    /// 2).
    /// </summary>
    public static SceneObject Cylinder(Scene s, SceneObject? p, string name, Vector3 pos, float diameter, float height, Color c, Vector3 euler = default) =>
        Make(s, p, name, PrimitiveShape.Cylinder, pos, new Vector3(diameter, height, diameter), c, euler);

    public static SceneObject Cone(Scene s, SceneObject? p, string name, Vector3 pos, float diameter, float height, Color c, Vector3 euler = default) =>
        Make(s, p, name, PrimitiveShape.Cone, pos, new Vector3(diameter, height, diameter), c, euler);

    public static SceneObject Wedge(Scene s, SceneObject? p, string name, Vector3 pos, Vector3 size, Color c, Vector3 euler = default) =>
        Make(s, p, name, PrimitiveShape.Wedge, pos, size, c, euler);

    public static SceneObject Torus(Scene s, SceneObject? p, string name, Vector3 pos, float diameter, float thickness, Color c, Vector3 euler = default)
    {
        var o = Make(s, p, name, PrimitiveShape.Torus, pos, new Vector3(diameter), c, euler);
        // Thickness is a property of the renderer, so the scale carries only the diameter.
        o.GetComponent<MeshRenderer>()!.TorusThickness = thickness;
        return o;
    }

    /// <summary>A solid obstacle: a box the planes collide with, tagged "Building".</summary>
    public static SceneObject Building(Scene s, SceneObject? p, string name, Vector3 pos, Vector3 size, Color c, Vector3 euler = default)
    {
        var o = Box(s, p, name, pos, size, c, euler);
        o.Tag = Tags.Building;
        // No size is set on the collider; the building's dimensions are in the object's scale.
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>
    /// An invisible trigger volume with a tag, on the layer only planes meet: a plane's sensors sliding over the
    /// arena's edge must not tell the plane it left.
    /// </summary>
    public static SceneObject Volume(Scene s, SceneObject? p, string name, string tag, Vector3 center, Vector3 size)
    {
        var o = s.Create(name, p);
        o.Tag = tag;
        o.Layer = PhysicsLayers.Bounds;
        o.Transform.LocalPosition = center;
        var box = o.AddComponent<BoxCollider>();
        // Here the size goes on the collider and the scale is left alone, the reverse of Building.
        box.Size = size;
        // As a trigger it reports planes passing through instead of stopping them.
        box.IsTrigger = true;
        return o;
    }
}
