namespace SkyRumble.Game.Combat;

/// <summary>
/// The rockets homing on the player, each counted once: a dodge or an explosion ends a rocket's chase, and the
/// latest rocket still chasing is the one a roll or a loop can shake off.
/// </summary>
public sealed class ChasingRockets
{
    private readonly Bullet?[] rockets;
    private int count;

    public ChasingRockets(int capacity) => rockets = new Bullet?[capacity];

    public int Count => count;

    /// <summary>The latest rocket still chasing the player, or null.</summary>
    public Bullet? Latest => count > 0 ? rockets[count - 1] : null;

    public void Add(Bullet rocket)
    {
        Remove(rocket);
        if (count == rockets.Length) RemoveAt(0);
        rockets[count++] = rocket;
        rocket.MarkChasingPlayer();
    }

    /// <summary>Ends a rocket's chase; false when it was not counted.</summary>
    public bool Remove(Bullet rocket)
    {
        for (int i = 0; i < count; i++)
        {
            if (rockets[i] != rocket) continue;
            RemoveAt(i);
            rocket.EndChase();
            return true;
        }
        return false;
    }

    private void RemoveAt(int index)
    {
        for (int i = index; i < count - 1; i++) rockets[i] = rockets[i + 1];
        rockets[--count] = null;
    }
}
