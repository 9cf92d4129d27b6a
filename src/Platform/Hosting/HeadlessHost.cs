using SkyRumble.Platform.Core;

namespace SkyRumble.Platform.Hosting;

/// <summary>
/// Runs the real game with no window, GPU or sound, on a manual clock. Every wait is bounded by frames.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(GameRuntime runtime, float frameTime = 1f / 60f)
    {
        Runtime = runtime;
        FrameTime = frameTime;
        Input = new ManualInput(this);
    }

    public GameRuntime Runtime { get; }
    public ManualInput Input { get; }
    public float FrameTime { get; set; }
    public long Frames { get; private set; }

    public void RunFrame()
    {
        Input.Apply(Runtime.Input);
        Runtime.Step(FrameTime);
        Runtime.EndFrame();
        Frames++;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs enough frames to cover <paramref name="seconds"/> of game time.</summary>
    public void RunFor(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs until the condition holds; returns the frames it took. Throws when it does not hold within the bound.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            RunFrame();
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames.");
    }
}
