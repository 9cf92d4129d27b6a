using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Content.Planes;

/// <summary>
/// The paints of planes 0 to 10, index = plane number: planes 0–3 share the high-wing model, 4–7 the racer and
/// 8–10 the biplane, so each model comes in a few colourings. Bots of those models draw from the same paints.
/// </summary>
public static class PlaneMaterials
{
    public const int Count = 11;

    private static readonly PlanePaint[] Paints =
    {
        new(Color.FromHex(0xEB3B3B), Color.FromHex(0xF4F4F4)),
        new(Color.FromHex(0x2D9CDB), Color.FromHex(0xF2C94C)),
        new(Color.FromHex(0x27AE60), Color.FromHex(0xF4F4F4)),
        new(Color.FromHex(0xF2994A), Color.FromHex(0x2F3E5C)),
        new(Color.FromHex(0xF2C94C), Color.FromHex(0xE0403A)),
        new(Color.FromHex(0x1ABC9C), Color.FromHex(0xF4F4F4)),
        new(Color.FromHex(0x34495E), Color.FromHex(0xF39C12)),
        new(Color.FromHex(0xFF6FA8), Color.FromHex(0xF4F4F4)),
        new(Color.FromHex(0xF5E6C8), Color.FromHex(0xD63031)),
        new(Color.FromHex(0x8BC34A), Color.FromHex(0x2E5E2A)),
        new(Color.FromHex(0x9B51E0), Color.FromHex(0xF2C94C)),
    };

    /// <summary>The paint of plane <paramref name="plane"/> (0 to 10).</summary>
    public static PlanePaint For(int plane) => Paints[plane];

    /// <summary>A fresh list of all eleven paints, for a scene object to hold.</summary>
    public static PlanePaint[] Create() => (PlanePaint[])Paints.Clone();
}
