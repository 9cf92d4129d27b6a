using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Rendering;

/// <summary>Draws one primitive shape in one colour with the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Tube thickness of a torus as a share of its outer diameter.</summary>
    public float TorusThickness { get; set; } = 0.12f;

    /// <summary>Unlit colour (glows the same from every side): rings, lights, effects.</summary>
    public bool Emissive { get; set; }
}
