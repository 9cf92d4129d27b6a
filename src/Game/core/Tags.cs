namespace SkyRumble.Game.Core;

/// <summary>The tags that tell contacts apart. Every tag the game compares against is named here once.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Airplane = "Airplane";
    public const string Airspace = "Airspace";
    public const string Ground = "Ground";
    public const string Roof = "Roof";
    public const string RampGround1 = "Ramp_Ground1";
    public const string RampGround2 = "Ramp_Ground2";
    public const string RampRoof = "Ramp_Roof";
    public const string Building = "Building";
    public const string Vehicle = "Vehicle";
    public const string RouteMarker = "RouteMarker";
    public const string Ring = "Ring";
    public const string Key = "Key";
    public const string Rocket = "Rocket";
}
