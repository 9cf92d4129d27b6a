namespace SkyRumble.Desktop.Rendering;

/// <summary>
/// The rhythm of a looping fire: each flame is born at the base, rises and dies, over and over, each at its own moment.
/// A flame lives a whole number of times per loop of the effect, so the end of one loop flows into the start of the
/// next without a jump.
/// </summary>
public static class FlameLoop
{
    /// <summary>About how long one flame lives, in seconds.</summary>
    public const float FLAME_LIFE = 0.45f;

    /// <summary>Flickers in one flame's life.</summary>
    private const int FLICKERS_PER_LIFE = 3;

    /// <summary>Lives of one flame in a loop of the effect lasting <paramref name="duration"/> seconds: at least one.</summary>
    public static int LivesPerLoop(float duration) => System.Math.Max(1, (int)MathF.Round(duration / FLAME_LIFE));

    /// <summary>How far through its life a flame is (0 born, towards 1 gone) at the share <paramref name="t"/> of the loop.</summary>
    public static float Life(int seed, int flame, float t, int lives) => Fraction(t * lives + EffectScatter.Unit(seed, flame, 4));

    /// <summary>A flame's flicker, 0 to 1, a few times over its life.</summary>
    public static float Flicker(int seed, int flame, float t, int lives) =>
        0.5f + 0.5f * MathF.Sin(MathF.Tau * (t * lives * FLICKERS_PER_LIFE + EffectScatter.Unit(seed, flame, 5)));

    private static float Fraction(float x) => x - MathF.Floor(x);
}
