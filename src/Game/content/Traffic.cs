using System.Numerics;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Content;

/// <summary>
/// An arena's moving vehicles and the route markers on its crossings. A vehicle is a solid body tagged "Vehicle"
/// (the player bumps into it, bots fly through); the markers are triggers only vehicles see.
/// </summary>
public static class Traffic
{
    public const string RingHolderName = "CarRing_Holder";

    /// <summary>
    /// How far ahead and aside of where it starts a quarter turn ends: 2.5 s at 6 units a second is 15 units of road,
    /// and the rotation interpolation bends them into a near-circle that ends 9.55 ahead and 9.55 aside.
    /// </summary>
    public const float TURN_REACH = 9.55f;

    /// <summary>
    /// Half the side of a marker: a vehicle's front meets it when the vehicle is <see cref="TURN_REACH"/> short of the
    /// crossing's centre, so a turn ends on the centre line of the street it turns into.
    /// </summary>
    public const float MARKER_HALF_SIZE = TURN_REACH - VehicleModels.FrontReach;

    private const float MarkerHeight = 6f;

    /// <summary>Clearance between a vehicle's roof and the centre of the ring it may carry.</summary>
    private const float RingAboveRoof = 3.5f;

    /// <summary>Builds the traffic of <paramref name="layout"/> and returns the ring holders in the order of its vehicles.</summary>
    public static SceneObject[] Build(Scene scene, SceneObject parent, ArenaLayout layout)
    {
        scene.Runtime.Physics.IgnoreLayerCollision(PlaneRig.PlaneLayer, Vehicle.ROUTE_MARKER_LAYER);
        var traffic = scene.Create("Traffic", parent);
        var markers = scene.Create("RouteMarkers", traffic);
        foreach (var point in layout.RouteMarkers) BuildMarker(scene, markers, point);
        var holders = new List<SceneObject>();
        for (int i = 0; i < layout.Vehicles.Length; i++)
        {
            var holder = BuildVehicle(scene, traffic, layout.Vehicles[i], $"{layout.Vehicles[i].Kind}_{i}").FindChild(RingHolderName);
            if (holder != null) holders.Add(holder);
        }
        return holders.ToArray();
    }

    /// <summary>A route marker standing on <paramref name="point"/> (a crossing's centre on the road).</summary>
    public static SceneObject BuildMarker(Scene scene, SceneObject parent, Vector3 point)
    {
        var marker = Shapes.Volume(scene, parent, "RouteMarker", Tags.RouteMarker, point + new Vector3(0f, MarkerHeight / 2, 0f),
            new Vector3(2 * MARKER_HALF_SIZE, MarkerHeight, 2 * MARKER_HALF_SIZE));
        marker.Layer = Vehicle.ROUTE_MARKER_LAYER;
        return marker;
    }

    /// <summary>A vehicle at the start of its route, with its look, its solid body and, if it carries one, its ring holder.</summary>
    public static SceneObject BuildVehicle(Scene scene, SceneObject parent, VehicleRoute route, string name)
    {
        var o = scene.Create(name, parent);
        o.Tag = Tags.Vehicle;
        o.Transform.LocalPosition = route.Start;
        o.Transform.LocalRotation = MathX.Euler(0f, route.Heading, 0f);
        o.AddComponent<Rigidbody>();
        var size = VehicleModels.SizeOf(route.Kind);
        var body = o.AddComponent<BoxCollider>();
        body.Size = size;
        body.Center = new Vector3(0f, size.Y / 2, VehicleModels.FrontReach - size.Z / 2);
        o.AddComponent<Vehicle>().MyWay = route.Way;
        VehicleModels.Build(scene, o, route.Kind, route.Paint);
        if (route.CarriesRing)
            scene.Create(RingHolderName, o).Transform.LocalPosition = new Vector3(0f, size.Y + RingAboveRoof, body.Center.Z);
        return o;
    }
}
