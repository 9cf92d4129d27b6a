using System.Numerics;

namespace SkyRumble.Game.Flight;

/// <summary>One finger on the screen, in screen pixels (y up), as the player's flight control reads it each frame.</summary>
public interface IFingerSource
{
    /// <summary>A finger is on the screen this frame.</summary>
    bool Down { get; }

    /// <summary>The finger touched down this frame.</summary>
    bool WentDown { get; }

    /// <summary>The finger left the screen this frame.</summary>
    bool Lifted { get; }

    Vector2 Position { get; }
}
