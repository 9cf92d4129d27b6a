using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>Pitched roofs from two wedges, with solids so a plane cannot slip through the slopes.</summary>
internal static class RoofKit
{
    /// <summary>How far a ramp reaches up from its slope; a plane inside it is held a tenth of that above the slope.</summary>
    public const float RampReach = 30f;

    /// <summary>How deep a sloped solid runs under its slope, so a plane cannot cut the roof's edge.</summary>
    private const float SlopeSolidDepth = 3f;

    /// <summary>
    /// A gable roof sitting on <paramref name="bottom"/>: the ridge runs along the holder's x for
    /// <paramref name="length"/>, the slopes fall over <paramref name="span"/> on either side. One invisible box
    /// fills the whole roof.
    /// </summary>
    public static SceneObject Gable(Scene scene, SceneObject parent, Vector3 bottom, float length, float span, float height, Color color,
        float yaw = 0f)
    {
        var roof = Slopes(scene, parent, bottom, length, span, height, color, yaw);
        Scenery.SolidCore(scene, roof, "RoofCore", new Vector3(0f, height / 2, 0f), new Vector3(length, height, span));
        return roof;
    }

    /// <summary>
    /// A gable roof big enough to fly along: each slope has a solid lying under it and a ramp over it, so a plane
    /// skimming the roof is held just above the tiles, up one side and down the other, instead of hitting the box a
    /// plain gable is filled with. The two slopes carry the two ramp tags, so crossing the ridge from one into the
    /// other keeps the plane held.
    /// </summary>
    public static SceneObject RampedGable(Scene scene, SceneObject parent, Vector3 bottom, float length, float span, float height, Color color,
        float yaw = 0f)
    {
        var roof = Slopes(scene, parent, bottom, length, span, height, color, yaw);
        float run = span / 2;
        float slope = MathF.Sqrt(run * run + height * height);
        float pitch = MathF.Atan2(height, run) * MathX.Rad2Deg;
        for (int side = 1; side >= -1; side -= 2)
        {
            // Up and out of the slope: the slope's normal, and the turn about the ridge that stands a box's y on it.
            var normal = new Vector3(0f, run, side * height) / slope;
            var tilt = new Vector3(side * pitch, 0f, 0f);
            var middle = new Vector3(0f, height / 2, side * run / 2);
            string name = side > 0 ? "Front" : "Back";
            Scenery.SolidCore(scene, roof, "SlopeCore" + name, middle - normal * (SlopeSolidDepth / 2), new Vector3(length, SlopeSolidDepth, slope), tilt);
            var ramp = scene.Create("Ramp" + name, roof);
            ramp.Tag = side > 0 ? Tags.RampGround1 : Tags.RampGround2;
            ramp.Transform.LocalPosition = middle + normal * (RampReach / 2);
            ramp.Transform.LocalRotation = MathX.Euler(tilt);
            // A unit box scaled to size: the hold works in the ramp's own scaled frame, where its floor is at -0.5.
            ramp.Transform.LocalScale = new Vector3(length, RampReach, slope);
            ramp.AddComponent<BoxCollider>().IsTrigger = true;
        }
        return roof;
    }

    private static SceneObject Slopes(Scene scene, SceneObject parent, Vector3 bottom, float length, float span, float height, Color color, float yaw)
    {
        var roof = scene.Create("Roof", parent);
        roof.Transform.LocalPosition = bottom;
        roof.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var size = new Vector3(length, height, span / 2);
        Shapes.Wedge(scene, roof, "SlopeFront", new Vector3(0f, height / 2, span / 4), size, color);
        Shapes.Wedge(scene, roof, "SlopeBack", new Vector3(0f, height / 2, -span / 4), size, color, new Vector3(0f, 180f, 0f));
        return roof;
    }
}
