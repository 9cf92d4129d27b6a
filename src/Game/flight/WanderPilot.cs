using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Flight;

/// <summary>
/// Placeholder until the bots' own pilot exists: it steers a bot's virtual finger in gentle turns towards a wandering
/// point inside the arena, so the 19 bots fly under the same law as the player.
/// </summary>
public sealed class WanderPilot(Vector3 arenaCenter, float radius, float groundLimit, float roofLimit, int seed) : IBotPilot
{
    private float clock = seed * 1.7f;

    public void Steer(Control plane, float dt)
    {
        clock += dt;
        var t = plane.Transform;
        float angle = clock * 0.23f + seed;
        var goal = arenaCenter + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        goal.Y = MathX.Lerp(groundLimit + 6f, roofLimit - 6f, 0.5f + 0.4f * MathF.Sin(clock * 0.31f + seed));
        var finger = Autopilot.FingerStep(t, goal, plane.currentTouchPosition);
        plane.lastTouchPosition = plane.currentTouchPosition;
        plane.currentTouchPosition = finger;
        plane.currentControlled = true;
    }
}
