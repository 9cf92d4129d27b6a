namespace SkyRumble.Game.Content.Arenas;

/// <summary>The looks a vehicle of the city's traffic can have.</summary>
public enum VehicleKind
{
    Car,
    Bus,
    Truck,
}
