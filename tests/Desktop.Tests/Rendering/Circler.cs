using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>Flies its object round a circle in front of the showcase camera, so its trail has a path to show.</summary>
public sealed class Circler : Component
{
    private float angle;

    protected override void Update()
    {
        angle += Runtime.Clock.DeltaTime * 3f;
        Transform.Position = new Vector3(MathF.Cos(angle) * 4f, MathF.Sin(angle) * 2f + 1f, 9f);
    }
}
