using System.Diagnostics;
using Raylib_cs;
using SkyRumble.Desktop.Audio;
using SkyRumble.Desktop.Haptics;
using SkyRumble.Desktop.Input;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Tour;
using SkyRumble.Desktop.Options;
using SkyRumble.Desktop.Playback;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// The game in a window: a portrait, resizable window whose mouse (or pad) is the finger, running the platform's frame order
/// (input, step, draw, sound, end of frame) until the window closes, the game quits or the time to quit comes.
/// </summary>
public sealed class RaylibHost
{
    public const string WindowTitle = "Sky Rumble";
    private const float MaxFrameSeconds = 0.1f;
    private const float FirstFrameSeconds = 1f / 60f;
    private const float StandardDpi = 96f;

    private readonly GameRuntime runtime;
    private readonly LaunchOptions options;
    private readonly LogPhases log;
    private readonly Stopwatch sinceLaunch;
    private readonly ScreenKickHaptics? kick;

    /// <param name="log">The log the game writes to as well, so the host can wait on the phases it reports.</param>
    /// <param name="kick">The game's haptics when they kick the screen; the frame is then drawn where the kick puts it.</param>
    public RaylibHost(GameRuntime runtime, LaunchOptions options, LogPhases log, Stopwatch sinceLaunch, ScreenKickHaptics? kick = null)
    {
        this.runtime = runtime;
        this.options = options;
        this.log = log;
        this.sinceLaunch = sinceLaunch;
        this.kick = kick;
    }

    public void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, WindowTitle);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host waits out each frame itself, so it can measure what the frame cost before the wait.
        Raylib.SetTargetFPS(0);
        log.Info($"window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        bool audio = AudioDevice.TryInit(log.Warn);
        var sounds = new SoundBank();
        var font = GameFont.Load(GameFont.DefaultPath, log);
        var world = new SceneRenderer();
        if (!world.CanDrawMeshes) log.Error("The mesh shader did not compile (see Raylib's warnings above); the world shows only its sky.");
        var playback = new AudioPlayback(sounds, log, audio);
        var ui = new UiRenderer(font, log);
        try
        {
            Loop(world, ui, playback, font);
        }
        finally
        {
            ui.Dispose();
            playback.Dispose();
            world.Dispose();
            font.Dispose();
            sounds.Dispose();
            AudioDevice.Close();
            Raylib.CloseWindow();
        }
    }

    private void Loop(SceneRenderer world, UiRenderer ui, AudioPlayback playback, GameFont font)
    {
        var input = new InputSampler();
        var pad = new GamepadDriver(runtime);
        var autopilot = options.Autoplay ? new Autopilot(runtime) : null;
        // The tour has the menu first; the match it starts is the autopilot's to fly, or the player's without one.
        var tour = options.Tour ? new MenuTour(runtime, TourStops.Menu) : null;
        bool firstFrameLogged = false;
        var screenshots = new ScreenshotTaker(options.Screenshots, log);
        var frames = new SceneFrameReport(log);
        var frameCheck = new UiFrameCheck();
        // A run that plays by itself is a demo: it plays on behind other windows (several share a display in tests).
        var away = autopilot == null && tour == null ? new WindowAway(runtime, log) : null;
        var clock = Stopwatch.StartNew();
        double lastStart = double.NaN;
        int width = 0, height = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && !QuitTimeCame())
        {
            double start = clock.Elapsed.TotalSeconds;
            float dt = double.IsNaN(lastStart) ? FirstFrameSeconds : (float)System.Math.Min(start - lastStart, MaxFrameSeconds);
            lastStart = start;

            width = Raylib.GetScreenWidth();
            height = Raylib.GetScreenHeight();
            var screen = runtime.Screen;
            screen.Width = width;
            screen.Height = height;
            screen.Dpi = Raylib.GetWindowScaleDPI().X * StandardDpi;
            away?.Poll();

            if (tour is { Finished: false })
            {
                var step = tour.Next(dt);
                input.SampleDriven(runtime.Input, (step.Position, step.Held), step.Esc, step.Typed);
            }
            else if (autopilot != null) input.SampleDriven(runtime.Input, autopilot.Next(dt));
            else input.Sample(runtime.Input, height, pad);
            runtime.Step(dt);
            kick?.Advance(dt);
            double stepped = clock.Elapsed.TotalSeconds;

            // A frame that will be saved is also checked: texts the font cannot draw, graphics cut off by the edge.
            double now = sinceLaunch.Elapsed.TotalSeconds;
            bool pictured = screenshots.AnyDue(now);
            if (pictured) frameCheck.Begin(width, height);
            Raylib.BeginDrawing();
            kick?.BeginShift();
            world.Draw(runtime.Scenes.ActiveScene, width, height);
            ui.Draw(runtime.Ui, height, pictured ? frameCheck : null);
            FocusRingPainter.Draw(pad.Focus, height);
            kick?.EndShift();
            screenshots.CaptureDue(now, pictured ? frameCheck : null);
            Raylib.EndDrawing();
            if (!firstFrameLogged)
            {
                firstFrameLogged = true;
                log.Info($"first frame drawn after {sinceLaunch.ElapsedMilliseconds} ms");
            }
            // Glyphs a new text asked for are made between frames, so the next one is drawn from one set.
            font.Grow();

            playback.Update(runtime);
            runtime.EndFrame();

            double work = clock.Elapsed.TotalSeconds - start;
            frames.Frame(runtime.Scenes.ActiveScene?.Name, work * 1000.0, (stepped - start) * 1000.0, world.MeshesDrawn, width, height);
            int rate = runtime.Clock.TargetFrameRate;
            if (rate > 0 && 1.0 / rate > work) Raylib.WaitTime(1.0 / rate - work);
        }
        runtime.NotifyQuitting();
        screenshots.ReportMissed();
        frames.Flush(width, height);
    }

    private bool QuitTimeCame()
    {
        double now = sinceLaunch.Elapsed.TotalSeconds;
        if (options.QuitAfterSeconds is double quit && now >= quit) return true;
        return options.QuitOn is { } cue && log.SeenAt(cue.Phrase) is double seen && now >= seen + cue.Seconds;
    }
}
