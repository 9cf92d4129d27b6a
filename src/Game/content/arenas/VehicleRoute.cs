using System.Numerics;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// One vehicle of an arena's traffic: its look, where it starts, which way it faces and the route it drives.
/// <paramref name="Heading"/> is degrees about y of the vehicle's forward (+z): 0 drives along +z, 90 along +x.
/// <paramref name="CarriesRing"/> gives it a holder above the roof for one of the car rings.
/// </summary>
public sealed record VehicleRoute(VehicleKind Kind, Color Paint, Vector3 Start, float Heading, Vehicle.Directions[] Way, bool CarriesRing);
