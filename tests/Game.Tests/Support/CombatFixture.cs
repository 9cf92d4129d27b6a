using System.Numerics;
using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Game.Tests.Support;

/// <summary>
/// A running match made quiet: the bots hold still with their sensors off and no auto rocket is due, so one combat
/// rule at a time can be watched through the real scene. Planes are placed where a test wants them.
/// </summary>
public sealed class CombatFixture : IDisposable
{
    /// <param name="matchesPlayed">Matches before this one (0 is the very first match).</param>
    /// <param name="leaguePoints">The stored league points (−1: the lowest league).</param>
    /// <param name="profile">More of the profile, written before the arena loads.</param>
    /// <param name="beforeArena">Anything else about the run to set before the arena loads.</param>
    public CombatFixture(int matchesPlayed = 3, int leaguePoints = 1000, int arena = 2, float frameTime = 1f / 60f,
        Action<IProfileStore>? profile = null, Action<TestGame>? beforeArena = null)
    {
        Game = new TestGame();
        Game.AsReturningPlayer(matchesPlayed);
        Game.Store.SetInt(StoreKeys.CurrentLPScore, leaguePoints);
        profile?.Invoke(Game.Store);
        beforeArena?.Invoke(Game);
        Game.EnterArena(arena);
        // The menu shuffles the starting places; here each plane starts at its own, so a test knows where they all are.
        for (int i = 0; i < Manager.Airplanes.Length; i++)
        {
            Manager.Airplanes[i].Transform.LocalPosition = Manager.SpawnPositions[i];
            Manager.Airplanes[i].Transform.LocalRotation = Manager.SpawnRotations[i];
        }
        Game.StartMatch();
        Game.Host.FrameTime = frameTime;
        Manager.Clock.NoAutoRockets();
        for (int i = 1; i < Manager.Controls.Length; i++) Calm(i);
        var (ground, roof) = Control.LimitsFor(Manager.CurrentMapType);
        Middle = new Vector3(0f, (ground + roof) / 2f, 0f);
    }

    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public Airplane Player => Manager.AirplanesComponents[0];
    public Airplane Bot(int i) => Manager.AirplanesComponents[i];
    public ShootArea Zone(int i) => Manager.Airplanes[i].GetComponentInChildren<ShootArea>()!;
    public Aim Aim => Manager.playerAim;

    /// <summary>The middle of the arena's height band above its centre.</summary>
    public Vector3 Middle { get; }

    /// <summary>A bot that neither flies nor senses: it hangs where it is put.</summary>
    public void Calm(int i)
    {
        Manager.Controls[i].Enabled = false;
        Zone(i).Enabled = false;
        Manager.Airplanes[i].GetComponentInChildren<TargetArea>()!.Enabled = false;
    }

    public void Place(SceneObject plane, Vector3 position, float heading = 0f)
    {
        plane.Transform.Position = position;
        plane.Transform.LocalRotation = MathX.Euler(0f, heading, 0f);
    }

    /// <summary>Holds the player's plane in place, nose along +x, so the camera settles behind it.</summary>
    public void HoldPlayer(Vector3 position)
    {
        var control = Manager.Controls[0];
        control.currentVelocityForwards = 0f;
        Place(control.Owner, position);
    }

    /// <summary>An empty point in the air for a projectile to fly at without touching anything.</summary>
    public Transform Marker(Vector3 position)
    {
        var o = Game.Scene.Create("TestMarker");
        o.Transform.Position = position;
        return o.Transform;
    }

    public void Dispose() => Game.Dispose();
}
