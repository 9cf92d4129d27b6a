namespace SkyRumble.Desktop.Rendering;

/// <summary>The game's float colours as Raylib's bytes.</summary>
public static class RayColor
{
    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> and its RGB by <paramref name="shade"/>.</summary>
    public static Raylib_cs.Color From(SkyRumble.Platform.Math.Color c, float alpha = 1f, float shade = 1f) =>
        new(Byte(c.R * shade), Byte(c.G * shade), Byte(c.B * shade), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)(System.Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
