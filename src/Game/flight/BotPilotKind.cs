namespace SkyRumble.Game.Flight;

/// <summary>
/// A bot's pilot: the bot's counterpart of the player's pilot perks, by kind and level. Level 10 has fixed values;
/// below it each kind grows by a step a level. The shield kind has no strength: its level is the number of spheres.
/// </summary>
public readonly record struct BotPilotKind(int Index, int Level, float AdditionValue)
{
    public const int DOUBLE_ROCKET = 0;
    public const int EXTRA_SHIELDS = 1;
    public const int FIRING_RATE = 2;
    public const int RING_TIME = 3;
    public const int POWER_SHOT = 4;
    public const int BARREL_ROLL_BOOST = 5;
    public const int KIND_COUNT = 6;

    /// <summary>No pilot: the bots of the lowest league fly without one.</summary>
    public static readonly BotPilotKind None = new(-1, 1, 0f);

    /// <summary>The highest level a bot of this kind is drawn at: three spheres at most, else level 10.</summary>
    public static int MaxLevel(int kind) => kind == EXTRA_SHIELDS ? 3 : 10;

    /// <summary>The kind's strength at a level from 1 to 10; any other kind is <see cref="None"/>.</summary>
    public static BotPilotKind For(int kind, int level)
    {
        if (kind is < 0 or >= KIND_COUNT) return None;
        bool top = level >= 10;
        float value = kind switch
        {
            DOUBLE_ROCKET => top ? 1f : 0.4f + 0.05f * (level - 1),
            FIRING_RATE => top ? 0.15f : 0.05f + 0.01f * (level - 1),
            RING_TIME => top ? 1.3f : 1.1f + 0.02f * (level - 1),
            POWER_SHOT => top ? 0.5f : 0.2f + 0.03f * (level - 1),
            BARREL_ROLL_BOOST => top ? 4f : 2f + 0.2f * (level - 1),
            _ => 0f,
        };
        return new BotPilotKind(kind, level, value);
    }
}
