using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content;

/// <summary>
/// The authored data of one arena: its limits, its air, where planes start and where things appear.
/// It checks itself when the scene is built, so a broken arena fails a test rather than a match.
/// </summary>
public sealed class ArenaLayout
{
    public const int PlaneCount = 20;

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

    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color GroundColor { get; init; }

    public float AirspaceMinX => AirspaceCenter.X - AirspaceSize.X / 2;
    public float AirspaceMaxX => AirspaceCenter.X + AirspaceSize.X / 2;
    public float AirspaceMinZ => AirspaceCenter.Z - AirspaceSize.Z / 2;
    public float AirspaceMaxZ => AirspaceCenter.Z + AirspaceSize.Z / 2;

    public bool InsideAirspace(Vector3 p) =>
        MathF.Abs(p.X - AirspaceCenter.X) <= AirspaceSize.X / 2 &&
        MathF.Abs(p.Y - AirspaceCenter.Y) <= AirspaceSize.Y / 2 &&
        MathF.Abs(p.Z - AirspaceCenter.Z) <= AirspaceSize.Z / 2;

    /// <summary>Throws with a clear message when the arena's data cannot carry a match.</summary>
    public void Validate()
    {
        if (Spawns.Length != PlaneCount)
            throw new InvalidOperationException($"{SceneName}: needs {PlaneCount} spawn points, has {Spawns.Length}.");
        if (RoofLimit <= GroundLimit)
            throw new InvalidOperationException($"{SceneName}: the roof limit {RoofLimit} is not above the ground limit {GroundLimit}.");
        for (int i = 0; i < Spawns.Length; i++)
        {
            var p = Spawns[i].Position;
            if (!InsideAirspace(p) || p.Y <= GroundLimit || p.Y >= RoofLimit)
                throw new InvalidOperationException($"{SceneName}: spawn point {i} at {p} is outside the flyable air.");
            for (int j = 0; j < i; j++)
                if (Vector3.Distance(p, Spawns[j].Position) < 3f)
                    throw new InvalidOperationException($"{SceneName}: spawn points {j} and {i} are less than 3 units apart.");
        }
        if (!InsideAirspace(AutoRocketStart))
            throw new InvalidOperationException($"{SceneName}: the auto-rocket start point is outside the airspace.");
    }
}
