using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Rendering;

/// <summary>Draws one primitive shape in one colour with the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The share of its colour's opacity the shape is drawn with: below 1 it is drawn see-through, after the solids,
    /// as the match camera does with whatever stands between it and the player's plane.
    /// </summary>
    public float Fade { get; set; } = 1f;

    /// <summary>Tube thickness of a torus as a share of its outer diameter.</summary>
    public float TorusThickness { get; set; } = 0.12f;

    /// <summary>Unlit colour (glows the same from every side): rings, lights, effects.</summary>
    public bool Emissive { get; set; }
}
