using SkyRumble.Game.Flight;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Content;

/// <summary>
/// Which volumes can meet. A plane's sensors and pickups see only what they act on, so a sensor sliding over the
/// arena's edge does not make its plane think it left the arena, and rockets pass through rings and sensors.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int Plane = PlaneRig.PlaneLayer;
    public const int ShootSensor = 9;
    public const int TargetSensor = 10;
    public const int Bounds = 11;
    public const int Pickup = 12;
    public const int Projectile = 13;
    public const int RouteMarker = Vehicle.ROUTE_MARKER_LAYER;
    public const int PlayerLock = 15;

    private static readonly int[] Managed = { ShootSensor, TargetSensor, Bounds, Pickup, Projectile, PlayerLock };

    private static readonly (int, int)[] Meet =
    {
        (ShootSensor, Plane), (ShootSensor, PlayerLock),
        (TargetSensor, Plane), (TargetSensor, Pickup), (TargetSensor, Default),
        (Bounds, Plane),
        (Pickup, Plane),
        (Projectile, Plane), (Projectile, Default),
    };

    public static void Configure(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(Plane, Plane);
        foreach (int a in Managed)
            for (int b = 0; b < 32; b++)
                physics.IgnoreLayerCollision(a, b, !Meets(a, b));
    }

    private static bool Meets(int a, int b)
    {
        foreach (var (x, y) in Meet)
            if ((x == a && y == b) || (x == b && y == a)) return true;
        return false;
    }
}
