using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Tests.Bounds;

/// <summary>
/// A running match in one arena where the planes stay wherever a test puts them: their controllers are off, and no
/// auto rocket comes for the player. Walls, traffic and contacts run as in any match.
/// </summary>
internal sealed class ArenaMatch : IDisposable
{
    private readonly FlightFixture flight;

    public ArenaMatch(MapType map)
    {
        flight = new FlightFixture(Array.IndexOf(SkyRumbleGame.ArenaByIndex, map, 1));
        Manager.Clock.NoAutoRockets();
        foreach (var control in Manager.Controls) control.Enabled = false;
    }

    public TestGame Game => flight.Game;
    public GameManager Manager => flight.Manager;
    public Scene Scene => Game.Scene;
    public float Now => (float)Game.Runtime.Clock.Time;

    public Control Plane(int index) => Manager.Controls[index];

    public void PlacePlayer(Vector3 position) => Plane(0).Transform.Position = position;

    public void RunFrame() => Game.Host.RunFrame();

    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    public void Dispose() => flight.Dispose();
}
