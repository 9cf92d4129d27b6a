using System.Collections.Concurrent;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>
/// Where the promotion library's results wait for the game's main thread: any thread may post, and each frame the
/// actions posted before it began run in the order they were posted. Once started, every scene gets its pump.
/// </summary>
public sealed class MainThreadExecutor
{
    private readonly ConcurrentQueue<Action> posted = new();
    private SceneManager? scenes;

    public bool Started => scenes != null;

    public void Start(SceneManager sceneManager)
    {
        if (scenes != null) return;
        scenes = sceneManager;
        scenes.SceneActivated += AddPump;
        if (scenes.ActiveScene is { } scene) AddPump(scene);
    }

    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs what was posted before this call; what those actions post waits for the next frame.</summary>
    public void RunPending()
    {
        for (int n = posted.Count; n > 0 && posted.TryDequeue(out var action); n--) action();
    }

    private void AddPump(Scene scene) => scene.Create("MainThreadExecutor").AddComponent<MainThreadPump>().Executor = this;
}
