using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>The scene object that runs the executor's posted actions once a frame.</summary>
public sealed class MainThreadPump : Component
{
    public MainThreadExecutor Executor = null!;

    protected override void Update() => Executor.RunPending();
}
