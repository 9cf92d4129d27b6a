using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Core;

/// <summary>One of an arena's authored skies: the gradient from the zenith down to the horizon, which the haze takes.</summary>
public readonly record struct Sky(Color Top, Color Horizon)
{
    public void ApplyTo(SceneLook look)
    {
        look.SkyTop = Top;
        look.SkyHorizon = Horizon;
        look.FogColor = Horizon;
    }
}
