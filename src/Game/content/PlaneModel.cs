/*
 * Assembles a plane from primitive shapes under one new node and returns that node, so moving or
 * turning it carries the whole plane.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content;

/// <summary>
/// A low-poly propeller plane, nose along +x: body first, propeller second (other objects find it as child 1),
/// then wings, tail and canopy.
/// </summary>
public static class PlaneModel
{
    /// <summary>
    /// The body colour also paints the fin and the wings colour the tailplane; propeller, spinner
    /// and canopy keep fixed colours.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject parent, string name, Color body, Color wings)
    {
        var model = scene.Create(name, parent);
        var white = Color.FromHex(0xF4F4F4);
        var dark = Color.FromHex(0x2B2B33);
        Shapes.Ellipsoid(scene, model, "Body", Vector3.Zero, new Vector3(2.6f, 0.62f, 0.62f), body);
        // An empty node holds both blades, so turning it about x spins them together; its x of
        // 1.36 lies just past half the body's length, 2.6 / 2 = 1.3.
        var prop = scene.Create("Propeller", model);
        prop.Transform.LocalPosition = new Vector3(1.36f, 0f, 0f);
        Shapes.Box(scene, prop, "Blade", Vector3.Zero, new Vector3(0.06f, 1.5f, 0.14f), dark);
        Shapes.Box(scene, prop, "Blade2", Vector3.Zero, new Vector3(0.06f, 0.14f, 1.5f), dark);
        // Parented to the model, not the propeller, so it stays still when the blades turn.
        Shapes.Cone(scene, model, "Spinner", new Vector3(1.36f, 0, 0), 0.34f, 0.36f, white, new Vector3(0, 0, -90));
        Shapes.Box(scene, model, "Wing", new Vector3(0.2f, -0.1f, 0), new Vector3(0.8f, 0.09f, 3.6f), wings);
        Shapes.Box(scene, model, "Tailplane", new Vector3(-1.15f, 0.05f, 0), new Vector3(0.45f, 0.07f, 1.4f), wings);
        Shapes.Wedge(scene, model, "Fin", new Vector3(-1.1f, 0.42f, 0), new Vector3(0.09f, 0.6f, 0.55f), body, new Vector3(0, 90, 0));
        Shapes.Ellipsoid(scene, model, "Canopy", new Vector3(0.25f, 0.3f, 0), new Vector3(0.7f, 0.36f, 0.4f), Color.FromHex(0x8FD8FF));
        return model;
    }
}
