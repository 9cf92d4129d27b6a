using System.Numerics;
using SkyRumble.Game.Content.Arenas;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content;

/// <summary>
/// The authored data of one arena: its limits, its air, where planes start and where things appear.
/// It checks itself when the scene is built, so a broken arena fails a test rather than a match.
/// </summary>
public sealed record ArenaLayout
{
    public const int PlaneCount = 20;
    public const int RingCount = 17;
    public const int CarRingCount = 5;
    public const int MinFireworkSpawns = 4;

    /// <summary>Rings and the key hang at least this far apart, so two never overlap or read as one.</summary>
    public const float PickupSpacing = 8f;

    /// <summary>A pickup keeps this far from the floor and ceiling bands, where a plane's height is held.</summary>
    public const float PickupHeightMargin = 3f;

    public required MapType Map { get; init; }
    public required string SceneName { get; init; }

    /// <summary>Lowest and highest height a plane may fly while it touches the floor or ceiling volumes.</summary>
    public required float GroundLimit { get; init; }
    public required float RoofLimit { get; init; }

    /// <summary>The box of flyable air: its centre and size. Leaving it turns a plane back.</summary>
    public required Vector3 AirspaceCenter { get; init; }
    public required Vector3 AirspaceSize { get; init; }

    /// <summary>Start positions and headings (degrees about y) of the 20 planes; index 0 is the player.</summary>
    public required (Vector3 Position, float Heading)[] Spawns { get; init; }

    public required Vector3 AutoRocketStart { get; init; }

    /// <summary>
    /// Where the match may hang its rings, with the heading (degrees about y, 0 along +x) a plane flies through one
    /// at; the ring takes the rotation Euler(0, heading, 0).
    /// </summary>
    public required (Vector3 Position, float Heading)[] RingSpawns { get; init; }

    public required Vector3 KeyPosition { get; init; }

    /// <summary>Centres around which the fireworks burst, high over and around the arena.</summary>
    public required Vector3[] FireworkSpawns { get; init; }

    /// <summary>Moving vehicles, if the arena has traffic, and the route markers they turn at.</summary>
    public VehicleRoute[] Vehicles { get; init; } = Array.Empty<VehicleRoute>();

    public Vector3[] RouteMarkers { get; init; } = Array.Empty<Vector3>();

    /// <summary>
    /// The arena's skies, one chosen for each visit; a new player's very first match is under the third, the one the
    /// arena looks best in.
    /// </summary>
    public required Sky[] Skies { get; init; }

    public const int FirstMatchSky = 2;
    public required Color GroundColor { get; init; }

    public float AirspaceMinX => AirspaceCenter.X - AirspaceSize.X / 2;
    public float AirspaceMaxX => AirspaceCenter.X + AirspaceSize.X / 2;
    public float AirspaceMinZ => AirspaceCenter.Z - AirspaceSize.Z / 2;
    public float AirspaceMaxZ => AirspaceCenter.Z + AirspaceSize.Z / 2;

    public bool InsideAirspace(Vector3 p) =>
        MathF.Abs(p.X - AirspaceCenter.X) <= AirspaceSize.X / 2 &&
        MathF.Abs(p.Y - AirspaceCenter.Y) <= AirspaceSize.Y / 2 &&
        MathF.Abs(p.Z - AirspaceCenter.Z) <= AirspaceSize.Z / 2;

    /// <summary>Inside the air and between the floor and ceiling bands by at least <paramref name="margin"/>.</summary>
    public bool InsideFlyableAir(Vector3 p, float margin = 0f) =>
        InsideAirspace(p) && p.Y > GroundLimit + margin && p.Y < RoofLimit - margin;

    /// <summary>
    /// Throws with a clear message when the arena's data cannot carry a match. Whether points are clear of the
    /// scenery needs the built scene; the arena tests check that.
    /// </summary>
    public void Validate()
    {
        if (Spawns.Length != PlaneCount) throw Invalid($"needs {PlaneCount} spawn points, has {Spawns.Length}");
        if (RoofLimit <= GroundLimit) throw Invalid($"the roof limit {RoofLimit} is not above the ground limit {GroundLimit}");
        for (int i = 0; i < Spawns.Length; i++)
        {
            var p = Spawns[i].Position;
            if (!InsideFlyableAir(p)) throw Invalid($"spawn point {i} at {p} is outside the flyable air");
            for (int j = 0; j < i; j++)
                if (Vector3.Distance(p, Spawns[j].Position) < 3f) throw Invalid($"spawn points {j} and {i} are less than 3 units apart");
        }
        if (!InsideAirspace(AutoRocketStart)) throw Invalid("the auto-rocket start point is outside the airspace");
        ValidatePickups();
        if (FireworkSpawns.Length < MinFireworkSpawns)
            throw Invalid($"needs at least {MinFireworkSpawns} firework spawn points, has {FireworkSpawns.Length}");
        ValidateTraffic();
    }

    private void ValidatePickups()
    {
        if (RingSpawns.Length < RingCount) throw Invalid($"needs at least {RingCount} ring spawn points, has {RingSpawns.Length}");
        for (int i = 0; i < RingSpawns.Length; i++)
        {
            var p = RingSpawns[i].Position;
            if (!InsideFlyableAir(p, PickupHeightMargin)) throw Invalid($"ring spawn point {i} at {p} is outside the flyable air");
            if (Vector3.Distance(p, KeyPosition) < PickupSpacing) throw Invalid($"ring spawn point {i} is less than {PickupSpacing} units from the key");
            for (int j = 0; j < i; j++)
                if (Vector3.Distance(p, RingSpawns[j].Position) < PickupSpacing)
                    throw Invalid($"ring spawn points {j} and {i} are less than {PickupSpacing} units apart");
        }
        if (!InsideFlyableAir(KeyPosition, PickupHeightMargin)) throw Invalid($"the key at {KeyPosition} is outside the flyable air");
        if (Skies.Length <= FirstMatchSky) throw Invalid($"needs at least {FirstMatchSky + 1} skies, has {Skies.Length}");
    }

    private void ValidateTraffic()
    {
        int holders = 0;
        for (int i = 0; i < Vehicles.Length; i++)
        {
            var v = Vehicles[i];
            if (v.Way.Length == 0) throw Invalid($"vehicle {i} has no route");
            if (!InsideAirspace(v.Start with { Y = AirspaceCenter.Y })) throw Invalid($"vehicle {i} starts at {v.Start}, outside the arena");
            if (v.CarriesRing) holders++;
        }
        if (Vehicles.Length > 0 && RouteMarkers.Length == 0) throw Invalid("has vehicles but no route markers");
        if (Map == MapType.CITY && holders != CarRingCount)
            throw Invalid($"needs {CarRingCount} vehicles that carry a car ring, has {holders}");
    }

    private InvalidOperationException Invalid(string problem) => new($"{SceneName}: {problem}.");
}
