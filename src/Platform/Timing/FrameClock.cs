namespace SkyRumble.Platform.Timing;

/// <summary>Game time as the host steps it: the same on the desktop (real frame time) and under test (fixed).</summary>
public sealed class FrameClock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Seconds the current frame advances the game.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the run started.</summary>
    public double Time { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The frame rate the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
