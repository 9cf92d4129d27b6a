using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Shops;

/// <summary>Turns a shop preview about the world's vertical axis, at a rate by what it shows.</summary>
public sealed class ShopRotation : Component
{
    public const float SPEED = 75f;
    public const float NOISE_SPEED = -5f;
    public const float ROCKET_SPEED = -225f;
    public const float ROCKET_X_SPEED = SPEED * 1.5f;

    public bool IsNoiseSystem;
    public bool IsRocket;
    public bool IsRocketX;

    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float Rate => IsNoiseSystem ? NOISE_SPEED : IsRocket ? ROCKET_SPEED : IsRocketX ? ROCKET_X_SPEED : SPEED;

    protected override void Update()
    {
        var t = Transform;
        t.Rotation = System.Numerics.Quaternion.Normalize(MathX.Euler(0f, Rate * Runtime.Clock.DeltaTime, 0f) * t.Rotation);
    }
}
