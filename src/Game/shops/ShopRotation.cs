using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

/// <summary>Turns a shop preview about its up axis, so the player sees the item from every side.</summary>
public sealed class ShopRotation : Component
{
    public float DegreesPerSecond;

    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Runtime.Clock.DeltaTime, 0f);
}
