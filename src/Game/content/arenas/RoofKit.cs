using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>Pitched roofs from two wedges, with an invisible solid so a plane cannot slip through the slopes.</summary>
internal static class RoofKit
{
    /// <summary>
    /// A gable roof sitting on <paramref name="bottom"/>: the ridge runs along the holder's x for
    /// <paramref name="length"/>, the slopes fall over <paramref name="span"/> on either side.
    /// </summary>
    public static SceneObject Gable(Scene scene, SceneObject parent, Vector3 bottom, float length, float span, float height, Color color,
        float yaw = 0f)
    {
        var roof = scene.Create("Roof", parent);
        roof.Transform.LocalPosition = bottom;
        roof.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var size = new Vector3(length, height, span / 2);
        Shapes.Wedge(scene, roof, "SlopeFront", new Vector3(0f, height / 2, span / 4), size, color);
        Shapes.Wedge(scene, roof, "SlopeBack", new Vector3(0f, height / 2, -span / 4), size, color, new Vector3(0f, 180f, 0f));
        Scenery.SolidCore(scene, roof, "RoofCore", new Vector3(0f, height / 2, 0f), new Vector3(length, height, span));
        return roof;
    }
}
