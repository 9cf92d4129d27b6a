namespace SkyRumble.Platform.Routines;

/// <summary>What a routine yields: a wait in seconds of game time. Yielding null waits one frame.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Readable alias for yielding null.</summary>
    public static readonly object? Frame = null;
}
