using System.Numerics;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// A running match with the player's plane put somewhere open, heading along +x, so one manoeuvre at a time can be
/// watched. The finger is the real pointer path: press, move, release.
/// </summary>
public sealed class FlightFixture : IDisposable
{
    /// <param name="screen">The screen's size in pixels and its dots per inch, set before the controller takes its touch scale.</param>
    public FlightFixture(int arenaIndex = 2, float height = 0f, (int Width, int Height, float Dpi)? screen = null)
    {
        Game = new TestGame();
        if (screen is var (width, h, dpi))
        {
            Game.Runtime.Screen.Width = width;
            Game.Runtime.Screen.Height = h;
            Game.Runtime.Screen.Dpi = dpi;
        }
        Game.AsReturningPlayer(1);
        Game.EnterArena(arenaIndex);
        Game.StartMatch();
        var (ground, roof) = Control.LimitsFor(Manager.CurrentMapType);
        PlaceAt(new Vector3(0f, height > 0f ? height : (ground + roof) / 2f, 0f), heading: 0f);
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public Control Player => Manager.Controls[0];
    public Platform.Core.Transform Plane => Player.Transform;

    public Vector2 Centre => new(Game.Runtime.Screen.Width / 2f, Game.Runtime.Screen.Height / 2f);

    public Vector3 Euler => new(MathX.Signed(Plane.LocalEulerAngles.X), Plane.LocalEulerAngles.Y, MathX.Signed(Plane.LocalEulerAngles.Z));

    public void PlaceAt(Vector3 position, float heading, float roll = 0f, float pitch = 0f)
    {
        Plane.Position = position;
        Plane.LocalRotation = MathX.Euler(roll, heading, pitch);
    }

    /// <summary>Puts the finger down and holds it still for a few frames, so the plane has taken the touch over.</summary>
    public void TouchDown(Vector2? at = null)
    {
        Game.Host.Input.Press(at ?? Centre);
        Game.Host.RunFrames(3);
    }

    /// <summary>Moves the held finger by <paramref name="delta"/> pixels within one frame.</summary>
    public void Jump(Vector2 delta)
    {
        Game.Host.Input.MoveTo(Game.Host.Input.Position + delta);
        Game.Host.RunFrame();
    }

    public void Release(int frames = 2)
    {
        Game.Host.Input.Release();
        Game.Host.RunFrames(frames);
    }

    public void Dispose() => Game.Dispose();
}
