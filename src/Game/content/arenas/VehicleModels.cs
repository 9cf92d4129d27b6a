/*
 * Builds the visible pieces of a car, bus or truck under a holder object. Build makes one Model
 * node, lets the method for the kind add its boxes and wheels, then adds lights placed from
 * SizeOf. Positions are counted back from FrontReach along the holder's z, with y = 0 as the road.
 * The sizes in SizeOf and the numbers in the body methods are written separately, so a change to a
 * vehicle's length or width has to be made in both.
 */
using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Toy-like cars, buses and trucks from boxes and cylinders. A model faces its holder's +z (the way it drives), stands
/// on the holder's origin and puts its front bumper <see cref="FrontReach"/> ahead of it, whatever its length, so every
/// vehicle starts its turns at the same place.
/// </summary>
internal static class VehicleModels
{
    /// <summary>
    /// A body of length L is centred at FrontReach - L / 2 so that its front face lands at z = 2.5:
    /// the 4.4 long car sits at 0.3, the 8.5 long bus at -1.75.
    /// </summary>
    public const float FrontReach = 2.5f;

    private static readonly Color Glass = Color.FromHex(0xBFE8FF);
    private static readonly Color Tyre = Color.FromHex(0x2F3440);
    private static readonly Color White = Color.FromHex(0xF7F7F4);
    private static readonly Color HeadLight = Color.FromHex(0xFFF4B8);
    private static readonly Color TailLight = Color.FromHex(0xFF3B3B);

    /// <summary>Width, height and length of the vehicle's body, the box a plane bumps into.</summary>
    public static Vector3 SizeOf(VehicleKind kind) => kind switch
    {
        VehicleKind.Bus => new Vector3(2.5f, 3.2f, 8.5f),
        VehicleKind.Truck => new Vector3(2.5f, 3.3f, 7.5f),
        _ => new Vector3(2f, 1.95f, 4.4f),
    };

    public static void Build(Scene scene, SceneObject holder, VehicleKind kind, Color paint)
    {
        var model = scene.Create("Model", holder);
        switch (kind)
        {
            case VehicleKind.Bus: Bus(scene, model, paint); break;
            case VehicleKind.Truck: Truck(scene, model, paint); break;
            // Falls back to the car just as SizeOf does, so shape and lights still agree for a
            // kind without a case of its own.
            default: Car(scene, model, paint); break;
        }
        Lights(scene, model, SizeOf(kind));
    }

    private static void Car(Scene scene, SceneObject model, Color paint)
    {
        const float mid = FrontReach - 2.2f;
        Shapes.Box(scene, model, "Body", new Vector3(0f, 0.8f, mid), new Vector3(2f, 0.8f, 4.4f), paint);
        Shapes.Box(scene, model, "Cabin", new Vector3(0f, 1.5f, mid - 0.3f), new Vector3(1.7f, 0.65f, 2.2f), Glass);
        Shapes.Box(scene, model, "CabinRoof", new Vector3(0f, 1.88f, mid - 0.3f), new Vector3(1.76f, 0.14f, 2.1f), paint);
        Wheels(scene, model, 0.8f, 1f, mid + 1.4f, mid - 1.4f);
    }

    private static void Bus(Scene scene, SceneObject model, Color paint)
    {
        const float mid = FrontReach - 4.25f;
        Shapes.Box(scene, model, "Body", new Vector3(0f, 1.75f, mid), new Vector3(2.5f, 2.7f, 8.5f), paint);
        // Wider than the 2.5 body, so the glass stands out 0.03 on each side; at equal width the
        // two surfaces would coincide and flicker.
        Shapes.Box(scene, model, "Windows", new Vector3(0f, 2.35f, mid - 0.2f), new Vector3(2.56f, 0.9f, 7.6f), Glass);
        Shapes.Box(scene, model, "Windscreen", new Vector3(0f, 2.2f, FrontReach), new Vector3(2.2f, 1.3f, 0.08f), Glass);
        Shapes.Box(scene, model, "Roof", new Vector3(0f, 3.15f, mid), new Vector3(2.3f, 0.1f, 8.1f), White);
        Wheels(scene, model, 1f, 1.25f, FrontReach - 1.5f, mid - 2.9f);
    }

    private static void Truck(Scene scene, SceneObject model, Color paint)
    {
        Shapes.Box(scene, model, "Chassis", new Vector3(0f, 0.6f, FrontReach - 3.75f), new Vector3(2f, 0.4f, 7.3f), Tyre);
        // The cab spans z 0.3 to 2.5 and the cargo box -5 to 0.2. Together they fill the 7.5
        // length from SizeOf, and the chassis bridges the 0.1 gap between them.
        Shapes.Box(scene, model, "Cab", new Vector3(0f, 1.55f, FrontReach - 1.1f), new Vector3(2.4f, 2.1f, 2.2f), paint);
        Shapes.Box(scene, model, "Windscreen", new Vector3(0f, 2.05f, FrontReach), new Vector3(2.1f, 0.8f, 0.08f), Glass);
        Shapes.Box(scene, model, "Cargo", new Vector3(0f, 1.95f, FrontReach - 4.9f), new Vector3(2.5f, 2.7f, 5.2f), White);
        Shapes.Box(scene, model, "CargoStripe", new Vector3(0f, 1.7f, FrontReach - 4.9f), new Vector3(2.56f, 0.5f, 4.8f), paint);
        Wheels(scene, model, 1f, 1.2f, FrontReach - 1.3f, FrontReach - 5.9f);
    }

    /// <summary>Four wheels on two axles; the tyres turn their round side to the road (a cylinder stands on y, so tip it over).</summary>
    private static void Wheels(Scene scene, SceneObject model, float diameter, float track, float frontAxle, float rearAxle)
    {
        var onSide = new Vector3(0f, 0f, 90f);
        for (int i = 0; i < 4; i++)
        {
            // Wheels 0 and 1 go on the front axle, 2 and 3 on the rear, with even ones at -x. The
            // track is measured from the middle to a wheel, so a track of 1 puts the pair 2 apart.
            float x = i % 2 == 0 ? -track : track;
            float z = i < 2 ? frontAxle : rearAxle;
            Shapes.Cylinder(scene, model, "Wheel", new Vector3(x, diameter / 2, z), diameter, 0.4f, Tyre, onSide);
        }
    }

    private static void Lights(Scene scene, SceneObject model, Vector3 size)
    {
        // For the car this gives 2.5 - 4.4 = -1.9. Each lamp is 0.06 deep and centred 0.02 beyond
        // the face, so it sinks 0.01 into the body and shows 0.05 of itself.
        float rear = FrontReach - size.Z;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (size.X / 2 - 0.35f);
            Scenery.Glow(Shapes.Box(scene, model, "HeadLight", new Vector3(x, 0.9f, FrontReach + 0.02f), new Vector3(0.4f, 0.25f, 0.06f), HeadLight));
            Scenery.Glow(Shapes.Box(scene, model, "TailLight", new Vector3(x, 0.9f, rear - 0.02f), new Vector3(0.4f, 0.25f, 0.06f), TailLight));
        }
    }
}
