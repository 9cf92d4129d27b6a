using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Rendering;

/// <summary>The scene's sky and light: a vertical gradient behind everything, a sun direction and an ambient level.</summary>
public sealed class SceneLook : Component
{
    public Color SkyTop { get; set; } = Color.FromHex(0x3C8DDE);
    public Color SkyHorizon { get; set; } = Color.FromHex(0xBFE3FF);
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public float Ambient { get; set; } = 0.55f;
    public Color FogColor { get; set; } = Color.FromHex(0xBFE3FF);

    /// <summary>Distance at which objects have faded fully into the fog; 0 for none.</summary>
    public float FogDistance { get; set; }
}
