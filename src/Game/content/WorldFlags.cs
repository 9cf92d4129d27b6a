using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content;

/// <summary>
/// The country flags shown beside the players' names: made-up countries with flag-like, cheerful designs, told apart
/// at a glance at label size. A bot's handle keeps its flag because the flag follows the handle's table position.
/// </summary>
public static class WorldFlags
{
    private static readonly Color Red = Color.FromHex(0xE63946);
    private static readonly Color White = Color.FromHex(0xFFFFFF);
    private static readonly Color Blue = Color.FromHex(0x1D5FD1);
    private static readonly Color Navy = Color.FromHex(0x1B3D6E);
    private static readonly Color Sky = Color.FromHex(0x4FB3F0);
    private static readonly Color Green = Color.FromHex(0x2BA84A);
    private static readonly Color Yellow = Color.FromHex(0xFFD23F);
    private static readonly Color Orange = Color.FromHex(0xFF8C1A);
    private static readonly Color Purple = Color.FromHex(0x8E44AD);
    private static readonly Color Pink = Color.FromHex(0xFF6FA8);
    private static readonly Color Teal = Color.FromHex(0x14A098);

    public static IReadOnlyList<FlagDesign> WorldFlagsSprites { get; } =
    [
        new(FlagPattern.Bands, Sky, White, Orange),
        new(FlagPattern.Pales, Teal, White, Pink),
        new(FlagPattern.NordicCross, Green, Yellow, Color.Clear),
        new(FlagPattern.Disc, Red, White, Red),
        new(FlagPattern.HoistTriangle, Yellow, Navy, Green),
        new(FlagPattern.Star, Purple, Yellow, Color.Clear),
        new(FlagPattern.Diagonal, Green, Yellow, Blue),
        new(FlagPattern.Canton, Red, Green, White),
        new(FlagPattern.Saltire, Navy, Yellow, Color.Clear),
        new(FlagPattern.Bands, Red, Yellow, Navy),
        new(FlagPattern.Pales, Orange, Navy, Orange),
        new(FlagPattern.NordicCross, Orange, White, Green),
        new(FlagPattern.Disc, Navy, Yellow, Orange),
        new(FlagPattern.Plus, Teal, White, Color.Clear),
        new(FlagPattern.Star, Blue, Yellow, Color.Clear),
        new(FlagPattern.Diagonal, Purple, White, Pink),
        new(FlagPattern.HoistTriangle, Orange, Teal, White),
        new(FlagPattern.Canton, Sky, Navy, White),
    ];

    public static int Count => WorldFlagsSprites.Count;

    /// <summary>The flag shown beside the bot handle at this position of the name table.</summary>
    public static int IndexFor(int namePosition) => namePosition % Count;

    /// <summary>The design of a flag; an index outside the flags wraps round them.</summary>
    public static FlagDesign For(int flagIndex) => WorldFlagsSprites[(flagIndex % Count + Count) % Count];
}
