namespace SkyRumble.Platform.Timing;

/// <summary>Game time as the host steps it: the same on the desktop (real frame time) and under test (fixed).</summary>
public sealed class FrameClock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Seconds the current frame advances the game: the real frame time times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds the current frame took, whatever the time scale: for what keeps moving while the game is held.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast game time runs: 1 normally, 0 while the game is paused (nothing timed moves on then).</summary>
    public float TimeScale { get; set; } = 1f;

    public bool Frozen => TimeScale <= 0f;

    /// <summary>Seconds of game time since the run started.</summary>
    public double Time { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The frame rate the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float deltaTime)
    {
        UnscaledDeltaTime = deltaTime;
        DeltaTime = deltaTime * System.Math.Max(0f, TimeScale);
        Time += DeltaTime;
        FrameCount++;
    }
}
