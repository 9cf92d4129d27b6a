using SkyRumble.Platform.Animation;
using SkyRumble.Platform.Audio;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Routines;
using SkyRumble.Platform.Services;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;
using SkyRumble.Platform.UI;

namespace SkyRumble.Platform.Core;

/// <summary>
/// One run of the game: every platform service, the loaded scene, and the frame order that desktop and headless
/// hosts share. A host samples input, calls <see cref="Step"/>, draws, then calls <see cref="EndFrame"/>.
/// </summary>
public sealed class GameRuntime
{
    /// <summary>A long hitch runs at most this many fixed steps, so the game never spirals.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private List<Component> pendingStarts = new();
    private List<Component> starting = new();
    private float fixedAccumulator;

    public GameRuntime(IRandomSource random, IProfileStore store, ILog log, IDeviceClock deviceClock)
    {
        Random = random;
        Store = store;
        Log = log;
        DeviceClock = deviceClock;
        Audio = new AudioMixer(log);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Clock);
    }

    public FrameClock Clock { get; } = new();
    public IRandomSource Random { get; }
    public IProfileStore Store { get; }
    public ILog Log { get; }
    public IDeviceClock DeviceClock { get; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public AudioMixer Audio { get; }
    public PhysicsWorld Physics { get; } = new();
    public UiSystem Ui { get; } = new();
    public FillBarRegistry FillBars { get; } = new();
    public AnimatorSet Animators { get; } = new();
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public ServiceRegistry Services { get; } = new();

    /// <summary>Set when the game asks to quit; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool Paused { get; private set; }

    /// <summary>The host reports that the app went to the background (or came back).</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        var scene = Scenes.ActiveScene;
        if (scene == null) return;
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { IsActiveAndEnabled: true } c) c.OnApplicationPause(paused);
    }

    /// <summary>The host reports that the app is closing (its window was closed, or the game quit).</summary>
    public void NotifyQuitting()
    {
        var scene = Scenes.ActiveScene;
        if (scene == null) return;
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { IsActiveAndEnabled: true } c) c.OnApplicationQuit();
    }

    /// <summary>Steps 1–6 of a frame: pointer to UI, starts, fixed steps with physics, updates, routines, animators, late updates.</summary>
    public void Step(float deltaTime)
    {
        Clock.BeginFrame(deltaTime);
        Ui.ProcessPointer(Input);
        Scenes.AdvanceBackground(deltaTime);
        var scene = Scenes.ActiveScene;
        if (scene == null) return;

        RunStarts();

        fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= FrameClock.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            ForEach(scene, FramePass.Fixed);
            Physics.Step();
            fixedAccumulator -= FrameClock.FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0f;

        ForEach(scene, FramePass.Update);
        // A held game holds its routines too, even those that wait frame by frame.
        if (!Clock.Frozen) Routines.Resume();
        Animators.AdvanceAll(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        ForEach(scene, FramePass.Late);
    }

    /// <summary>Step 8: deferred destroys, then a requested scene switch.</summary>
    public void EndFrame()
    {
        Scenes.ActiveScene?.FlushDestroys();
        Audio.ClearOneShots();
        Scenes.ApplyPendingSwitch();
    }

    private static void ForEach(Scene scene, FramePass pass)
    {
        var all = scene.PassList(pass);
        int count = all.Count;
        for (int i = 0; i < count; i++)
        {
            var c = all[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            switch (pass)
            {
                case FramePass.Fixed: c.FixedUpdate(); break;
                case FramePass.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
    }

    internal void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        pendingStarts.Add(c);
    }

    /// <summary>Starts what was enabled since the last frame; what those starts enable waits for the next frame.</summary>
    private void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        (pendingStarts, starting) = (starting, pendingStarts);
        foreach (var c in starting)
        {
            c.StartQueued = false;
            if (c.Started || c.Owner.IsDestroyed) continue;
            // Disabled before its first frame: it starts when next enabled.
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.Start();
        }
        starting.Clear();
    }

    internal void OnSceneUnloaded()
    {
        pendingStarts.Clear();
        Physics.Clear();
        Ui.Clear();
        Animators.Clear();
        Routines.Clear();
        FillBars.Clear();
        fixedAccumulator = 0f;
    }
}
