using SkyRumble.Game.Shops;

namespace SkyRumble.Game.Core;

/// <summary>The player's way back after being shot down: whether a respawn runs and its countdown with the text.</summary>
public sealed class RespawnFlow
{
    private readonly RespawnText respawnText = new();

    public bool currentRespawn { get; private set; }

    public float respawnInTimer { get; private set; } = UpgradeEffects.RespawnWait(1);

    /// <summary>The countdown to one decimal, as last brought up to date.</summary>
    public string Text => respawnText.Text;

    /// <summary>Starts the countdown from the respawn upgrade's wait; returns whether the text changed.</summary>
    public bool Start(float wait)
    {
        currentRespawn = true;
        respawnInTimer = wait;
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
