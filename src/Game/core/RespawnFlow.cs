namespace SkyRumble.Game.Core;

/// <summary>The player's way back after being shot down: whether a respawn runs and its countdown with the text.</summary>
public sealed class RespawnFlow
{
    public const float RESPAWN_TIME = 4f;

    /// <summary>Each level of the respawn upgrade above the first takes this much off the countdown.</summary>
    public const float RESPAWN_TIME_PER_LEVEL = 0.1f;

    private readonly RespawnText respawnText = new();

    public bool currentRespawn { get; private set; }

    public float respawnInTimer { get; private set; } = RESPAWN_TIME;

    /// <summary>The countdown to one decimal, as last brought up to date.</summary>
    public string Text => respawnText.Text;

    /// <summary>Starts the countdown for the respawn upgrade's level; returns whether the text changed.</summary>
    public bool Start(int respawnSpeedLevel)
    {
        currentRespawn = true;
        respawnInTimer = RESPAWN_TIME - RESPAWN_TIME_PER_LEVEL * (respawnSpeedLevel - 1);
        return respawnText.Update(respawnInTimer);
    }

    /// <summary>Counts a running respawn down; returns whether the text changed.</summary>
    public bool Tick(float dt)
    {
        if (!currentRespawn) return false;
        respawnInTimer -= dt;
        return respawnText.Update(respawnInTimer);
    }

    public void End() => currentRespawn = false;
}
