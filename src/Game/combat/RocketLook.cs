/*
 * Holds a fixed table of looks, built once when the type is first used and shared by all rockets.
 * Bullet calls For at launch and reads the spin, scale, trail and effect from the entry it gets.
 * Rocket-X entries carry a variant number from 0, which also selects their mesh scale through
 * RocketXScale; the others carry -1.
 */
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Combat;

/// <summary>
/// How a rocket model flies: the effect it trails, its trail colours, its spin and mesh scale. Models 8 to 17 are
/// the rocket-X family, ten colour variants of one look.
/// </summary>
public sealed record RocketLook(
    string Effect,
    Color TrailStart,
    Color TrailEnd,
    int SpinSpeed,
    bool SpinAboutUp,
    float PlayerScale,
    float BotScale,
    bool KeepsDefaultOrientation,
    int RocketXNumber)
{
    /// <summary>
    /// Raising this adds rocket-X variants, so RocketXColors needs as many entries as Count -
    /// FirstRocketX, now 10, or Build runs past its end.
    /// </summary>
    public const int Count = 18;
    public const int FirstRocketX = 8;

    public bool Spins => SpinSpeed > 0;
    public bool IsRocketX => RocketXNumber >= 0;

    private static readonly Color Red = Color.FromHex(0xFF3B30);
    private static readonly Color Yellow = Color.FromHex(0xFFD23F);
    private static readonly Color Black = Color.FromHex(0x1A1A1A);
    private static readonly Color Magenta = Color.FromHex(0xFF3BD4);
    private static readonly Color Cyan = Color.FromHex(0x3EE6FF);
    private static readonly Color Blue = Color.FromHex(0x3E7BFF);
    private static readonly Color Green = Color.FromHex(0x4BE36B);

    private static readonly Color[] RocketXColors = { Red, Red, Blue, Blue, Magenta, Magenta, Yellow, Yellow, Green, Green };

    /// <summary>
    /// Static fields initialize in written order, so this must stay below the colours that Build
    /// reads.
    /// </summary>
    private static readonly RocketLook[] Looks = Build();

    /// <summary>
    /// Out-of-range models take the nearest entry: -1 gives model 0 and 25 gives model 17.
    /// </summary>
    public static RocketLook For(int model) => Looks[System.Math.Clamp(model, 0, Count - 1)];

    /// <summary>The rocket-X mesh scale by variant: the family's shapes differ in size.</summary>
    public static float RocketXScale(int variant) => variant switch
    {
        0 or 3 or 4 or 5 => 0.35f,
        1 or 2 => 0.42f,
        _ => 0.23f,
    };

    private static RocketLook[] Build()
    {
        var looks = new RocketLook[Count];
        looks[0] = new RocketLook("Steam", Red, Red, 0, false, 1f, 1f, true, -1);
        looks[1] = new RocketLook("Stars", Yellow, Yellow, 250, false, 1f, 1f, false, -1);
        looks[2] = new RocketLook("Footballs", Black, Color.White, 350, false, 1f, 1f, false, -1);
        looks[3] = new RocketLook("Dodgeballs", Magenta, Magenta, 350, false, 1f, 1f, false, -1);
        looks[4] = new RocketLook("Hearts", Red, Red, 0, false, 1f, 1f, false, -1);
        looks[5] = new RocketLook("Hamburgers", Red, Color.White, 0, false, 1.1f, 1f, false, -1);
        looks[6] = new RocketLook("Footballs", Black, Color.White, 0, false, 1.1f, 1f, false, -1);
        looks[7] = new RocketLook("Octopusses", Cyan, Color.White, 0, false, 1.23f, 1.15f, false, -1);
        for (int v = 0; v < Count - FirstRocketX; v++)
        {
            var c = RocketXColors[v];
            // Variant 2 becomes model 10, in blue. Both scales are 1 because Bullet replaces them
            // with RocketXScale, except for power shots.
            looks[FirstRocketX + v] = new RocketLook("RocketXs", c, c, 300, true, 1f, 1f, true, v);
        }
        return looks;
    }
}
