using System.Numerics;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// Headings are degrees about y. A plane's nose is its local +x, so heading 0 flies along +x, 90 along −z,
/// 180 along −x and 270 along +z.
/// </summary>
internal static class Heading
{
    public const float AlongPlusX = 0f;
    public const float AlongMinusZ = 90f;
    public const float AlongMinusX = 180f;
    public const float AlongPlusZ = 270f;

    /// <summary>The heading that points from one place towards another, seen from above.</summary>
    public static float Toward(Vector3 from, Vector3 to) =>
        MathX.Wrap360(MathF.Atan2(from.Z - to.Z, to.X - from.X) * MathX.Rad2Deg);

    /// <summary>A spawn point aimed at a place on the ground plan (its height is ignored).</summary>
    public static (Vector3 Position, float Heading) Aim(Vector3 position, Vector3 target) => (position, Toward(position, target));
}
