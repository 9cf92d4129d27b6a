namespace SkyRumble.Platform.Core;

/// <summary>Scenes by build index, loaded at once (at the end of the frame) or in the background with held activation.</summary>
public sealed class SceneManager
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<int, ISceneBuilder> builders = new();
    private int? pendingImmediate;
    private SceneLoadOperation? background;

    internal SceneManager(GameRuntime runtime) => this.runtime = runtime;

    public Scene? ActiveScene { get; private set; }

    /// <summary>
    /// Extra seconds a background load takes after the scene is built. Building is instant on any machine we
    /// ship to, so hosts and tests set this to model a slower device.
    /// </summary>
    public float SimulatedLoadSeconds { get; set; }

    /// <summary>
    /// Whether an immediate switch collects the garbage between the old scene and the new one. Only for a process
    /// that runs one game, as the desktop does: with many games in one process (the tests) every collection stops
    /// them all and finds all their scenes alive.
    /// </summary>
    public bool CollectBetweenScenes { get; set; }

    public int SceneCount => builders.Count;

    /// <summary>Raised after a new scene went live.</summary>
    public event Action<Scene>? SceneActivated;

    public void Register(int buildIndex, ISceneBuilder builder) => builders[buildIndex] = builder;

    public bool HasScene(int buildIndex) => builders.ContainsKey(buildIndex);

    public string SceneName(int buildIndex) => Builder(buildIndex).Name;

    /// <summary>The current scene is replaced at the end of this frame: one was asked for, or a background load may go live.</summary>
    public bool SwitchPending => pendingImmediate != null || background is { Built: not null, AllowSceneActivation: true, Progress: >= 0.9f };

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        Builder(buildIndex);
        pendingImmediate = buildIndex;
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        Builder(buildIndex);
        background = new SceneLoadOperation(buildIndex);
        return background;
    }

    private ISceneBuilder Builder(int buildIndex) =>
        builders.TryGetValue(buildIndex, out var b)
            ? b
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");

    /// <summary>Makes progress on a background load; part of the frame, before updates.</summary>
    internal void AdvanceBackground(float dt)
    {
        var op = background;
        if (op == null || op.IsDone) return;
        if (op.Built == null)
        {
            op.Built = Build(op.BuildIndex);
            op.Elapsed = 0f;
        }
        else op.Elapsed += dt;
        op.Progress = SimulatedLoadSeconds <= 0f ? 0.9f : MathF.Min(0.9f, 0.9f * op.Elapsed / SimulatedLoadSeconds);
    }

    /// <summary>End of frame: swap in a requested scene.</summary>
    internal void ApplyPendingSwitch()
    {
        if (pendingImmediate is int index)
        {
            pendingImmediate = null;
            background = null;
            UnloadActive();
            // The whole old scene has just become garbage and the new one is not built yet: the one moment a full
            // collection finds almost nothing alive and takes a couple of milliseconds. Left to itself, it comes in
            // the middle of the build and copies what is built so far, several times as long.
            if (CollectBetweenScenes) GC.Collect();
            Activate(Build(index));
            return;
        }
        var op = background;
        if (op?.Built != null && op.AllowSceneActivation && op.Progress >= 0.9f)
        {
            background = null;
            op.Progress = 1f;
            op.IsDone = true;
            UnloadActive();
            Activate(op.Built);
        }
    }

    private Scene Build(int index)
    {
        var builder = Builder(index);
        var scene = new Scene(runtime, index, builder.Name);
        builder.Build(scene);
        return scene;
    }

    /// <summary>The old scene goes before the new one is built, so nothing of it is kept alive while the new one is made.</summary>
    private void UnloadActive()
    {
        ActiveScene?.Unload();
        ActiveScene = null;
        runtime.OnSceneUnloaded();
    }

    private void Activate(Scene scene)
    {
        ActiveScene = scene;
        scene.GoLive();
        SceneActivated?.Invoke(scene);
    }
}
