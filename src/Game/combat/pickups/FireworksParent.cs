using System.Numerics;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Combat;

/// <summary>Places fireworks at random around a few centres, without end, while it is active.</summary>
public sealed class FireworksParent : Component
{
    public Vector3[] SpawnPositions = Array.Empty<Vector3>();

    public void OnFireworkFinished(Firework firework)
    {
        var r = Runtime.Random;
        var centre = SpawnPositions[r.Range(0, SpawnPositions.Length)];
        firework.Transform.LocalPosition = centre + new Vector3(r.Range(-500, 500), r.Range(-150, 500), r.Range(-500, 500));
        firework.started = false;
        firework.timer = 0f;
        firework.startTimer = r.Range(0, 2);
    }
}
