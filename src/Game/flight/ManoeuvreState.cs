namespace SkyRumble.Game.Flight;

/// <summary>
/// What a plane is doing besides plain flight, changed only by named transitions. The finger or the pilot steers
/// only while <see cref="currentControllable"/>: not during a loop, not while turning back from outside the arena,
/// not while down and not after the match. A new roll or loop waits for <see cref="readyToBarrelRoll"/>, which a roll
/// or a loop takes away until it ends.
/// </summary>
public sealed class ManoeuvreState
{
    public bool currentControllable { get; private set; } = true;
    public bool readyToBarrelRoll { get; private set; } = true;

    /// <summary>A half loop with half screw runs.</summary>
    public bool currentLoop { get; private set; }

    /// <summary>The loop has reached its half screw.</summary>
    public bool nowScrew { get; private set; }

    /// <summary>The plane left the arena and is turning back towards its middle.</summary>
    public bool currentOutOfAirspace { get; private set; }

    /// <summary>The plane is inside the arena's air (again).</summary>
    public bool backInAirspace { get; private set; }

    public void StartLoop()
    {
        currentControllable = false;
        currentLoop = true;
        nowScrew = false;
        readyToBarrelRoll = false;
    }

    public void StartScrew() => nowScrew = true;

    public void EndLoop()
    {
        currentLoop = false;
        currentControllable = true;
        readyToBarrelRoll = true;
    }

    public void StartBarrelRoll() => readyToBarrelRoll = false;

    public void EndBarrelRoll() => readyToBarrelRoll = true;

    public void LeaveAirspace()
    {
        currentControllable = false;
        currentOutOfAirspace = true;
        backInAirspace = false;
    }

    /// <summary>The turn back begins: a loop under way is dropped.</summary>
    public void StartTurnBack() => currentLoop = false;

    /// <summary>
    /// Inside the arena's air again; control comes back with the end of the turn (<see cref="ReturnToAirspace"/>).
    /// With <paramref name="endLoop"/> a loop the edge cut short is over at once.
    /// </summary>
    public void EnterAirspace(bool endLoop)
    {
        if (endLoop && currentOutOfAirspace)
        {
            readyToBarrelRoll = true;
            currentLoop = false;
        }
        backInAirspace = true;
    }

    /// <summary>The turn back is done: control returns, and a loop cut short by the edge no longer blocks the next one.</summary>
    public void ReturnToAirspace()
    {
        currentOutOfAirspace = false;
        currentControllable = true;
        readyToBarrelRoll = true;
    }

    public void Die() => currentControllable = false;

    /// <summary>Back at a spawn point inside the arena; with <paramref name="regainControl"/> steering returns at once.</summary>
    public void Respawn(bool regainControl)
    {
        if (regainControl) currentControllable = true;
        currentOutOfAirspace = false;
        backInAirspace = true;
    }

    /// <summary>Steering returns (the player's, when the crosshair comes back after a respawn).</summary>
    public void RegainControl()
    {
        readyToBarrelRoll = true;
        currentControllable = true;
        currentLoop = false;
    }

    public void GameOver() => currentControllable = false;
}
