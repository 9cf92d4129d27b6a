using System.Numerics;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Start points for arenas without streets to follow: the player's own start, then the bots spread evenly on a
/// ring around the middle, each aimed a little to one side of it so they do not all meet at one point.
/// </summary>
internal static class SpawnRing
{
    private const float AimBeside = 14f;

    public static (Vector3 Position, float Heading)[] Build((Vector3 Position, float Heading) player, float radius, float startDegrees,
        float[] botHeights)
    {
        var spawns = new (Vector3 Position, float Heading)[botHeights.Length + 1];
        spawns[0] = player;
        for (int i = 0; i < botHeights.Length; i++)
        {
            float a = (startDegrees + 360f * i / botHeights.Length) * MathF.PI / 180f;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var beside = new Vector3(-outward.Z, 0f, outward.X) * (i % 2 == 0 ? AimBeside : -AimBeside);
            spawns[i + 1] = Heading.Aim(outward * radius + new Vector3(0f, botHeights[i], 0f), beside);
        }
        return spawns;
    }
}
