namespace SkyRumble.Game.Content.Arenas;

/// <summary>
/// The city's street plan: streets every 42 units in both directions, a 30-unit block between two streets.
/// The arena's air covers the inner four by four blocks; two more rings of blocks make the skyline around it.
/// </summary>
internal static class CityGrid
{
    public const float StreetWidth = 12f;
    public const float BlockSize = 30f;
    public const float SidewalkHeight = 0.3f;

    /// <summary>Height of the asphalt's top, where the traffic drives.</summary>
    public const float RoadTop = 0.1f;

    /// <summary>Distance between two neighbouring parallel streets.</summary>
    public const float StreetSpacing = 42f;

    /// <summary>Centre lines of the streets inside the arena, the same for x and z.</summary>
    public static readonly float[] Streets = { -84f, -42f, 0f, 42f, 84f };

    /// <summary>Block centres inside the arena.</summary>
    public static readonly float[] InnerBlocks = { -63f, -21f, 21f, 63f };

    /// <summary>Block centres of the inner blocks and both skyline rings.</summary>
    public static readonly float[] AllBlocks = { -147f, -105f, -63f, -21f, 21f, 63f, 105f, 147f };

    /// <summary>The edge of the paved city; grass runs from here to the horizon.</summary>
    public const float PavedHalfSize = 170f;

    /// <summary>The park spans the two blocks north of the middle and the street between them.</summary>
    public static bool IsPark(float blockX, float blockZ) => blockZ == 21f && (blockX == -21f || blockX == 21f);

    public static bool InPark(float x, float z) => MathF.Abs(x) <= 36f && z >= 6f && z <= 36f;

    public static bool IsInner(float block) => MathF.Abs(block) < 80f;
}
