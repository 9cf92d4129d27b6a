using SkyRumble.Game.Core;
using SkyRumble.Game.Progression;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Combat;

/// <summary>
/// What combat knows of the match: whether it runs, the player's league and perks, and the operations through which
/// rockets, sensors and pickups report what happened. The match controller implements it.
/// </summary>
public interface IMatchState
{
    /// <summary>The match clock runs.</summary>
    bool IsLive { get; }

    /// <summary>From the start of the match until the next arena scene (stays true after the end).</summary>
    bool IsRunning { get; }

    /// <summary>Matches finished before this one.</summary>
    int MatchCounter { get; }

    /// <summary>Seconds left on the match clock.</summary>
    float TimeLeft { get; }

    string PlayerName { get; }

    League PlayerLeague { get; }

    PilotPerks Perks { get; }

    /// <summary>The rocket model the player has equipped.</summary>
    int PlayerRocketModel { get; }

    /// <summary>The 20 planes' combat state; index 0 is the player.</summary>
    IReadOnlyList<Airplane> Planes { get; }

    void DoHaptic(int type);

    void OnEnemyHit(bool kill);
    void OnRingScored();
    void OnKeyCollected();
    void OnPlayerDied(string attackerName);
    void OnPlayerRespawned();
    void OnPlayerHitByRocket();
    void OnPlayerRocketDodged();
    void OnRocketReachedPlayer(Bullet rocket);
    void OnTargetWarning();
    void OnTargetWarningLost();
    void OnRocketShotToPlayer(Bullet rocket);

    /// <summary>The bot nearest to the player, or null.</summary>
    SceneObject? GetClosestEnemy();

    bool IsAnyBotVisible();

    /// <summary>A random spawn point (position and orientation) for a respawning plane.</summary>
    (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation) RandomSpawn();
}
