namespace SkyRumble.Game.Flight;

/// <summary>Moves a bot's virtual finger each frame (its current and last touch positions, and whether it steers).</summary>
public interface IBotPilot
{
    void Steer(Control plane, float dt);
}
