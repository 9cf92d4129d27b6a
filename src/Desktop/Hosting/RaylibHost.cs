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
/// The game in a window: a portrait, resizable window whose mouse (or pad) is the finger, running the platform's frame
/// order (input, step, draw, sound, end of frame) until the window closes, the game quits, a quit signal comes or the
/// time to quit comes. F11 or Alt+Enter switches full screen; a window wider than 3 : 4 shows the game between bars.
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
    private readonly string? settingsFolder;
    private readonly PictureFrame frame = new();

    /// <param name="log">The log the game writes to as well, so the host can wait on the phases it reports.</param>
    /// <param name="kick">The game's haptics when they kick the screen; the frame is then drawn where the kick puts it.</param>
    /// <param name="settingsFolder">Where the window's size and full screen are remembered when it closes; null to forget them.</param>
    public RaylibHost(GameRuntime runtime, LaunchOptions options, LogPhases log, Stopwatch sinceLaunch, ScreenKickHaptics? kick = null,
        string? settingsFolder = null)
    {
        this.runtime = runtime;
        this.options = options;
        this.log = log;
        this.sinceLaunch = sinceLaunch;
        this.kick = kick;
        this.settingsFolder = settingsFolder;
    }

    public void Run()
    {
        using var signals = new QuitSignals();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, WindowTitle);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host waits out each frame itself, so it can measure what the frame cost before the wait.
        Raylib.SetTargetFPS(0);
        if (!options.WindowGiven) FitToMonitor();
        var fullscreen = new FullscreenSwitch(log, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        log.Info($"window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        if (options.Fullscreen) fullscreen.Toggle();
        bool audio = AudioDevice.TryInit(log.Warn);
        var sounds = new SoundBank();
        var font = GameFont.Load(GameFont.DefaultPath, log);
        var world = new SceneRenderer();
        if (!world.CanDrawMeshes) log.Error("The mesh shader did not compile (see Raylib's warnings above); the world shows only its sky.");
        var playback = new AudioPlayback(sounds, log, audio);
        var ui = new UiRenderer(font, log, frame);
        try
        {
            Loop(world, ui, playback, font, fullscreen, signals);
            if (signals.Received is { } signal) log.Info($"closing on {signal}");
            if (settingsFolder != null) new WindowSettings(fullscreen.Windowed.Width, fullscreen.Windowed.Height, fullscreen.On).Save(settingsFolder, log);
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

    /// <summary>A remembered size from a bigger monitor is shrunk to this one, keeping its shape.</summary>
    private void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var (fitWidth, fitHeight) = WindowFit.Inside(width, height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if ((fitWidth, fitHeight) == (width, height)) return;
        Raylib.SetWindowSize(fitWidth, fitHeight);
        log.Info($"window {width}x{height} fitted to the monitor: {fitWidth}x{fitHeight}");
    }

    private void Loop(SceneRenderer world, UiRenderer ui, AudioPlayback playback, GameFont font, FullscreenSwitch fullscreen, QuitSignals signals)
    {
        var input = new InputSampler();
        var pad = new GamepadDriver(runtime);
        var autopilot = options.Autoplay ? new Autopilot(runtime) : null;
        // The tour has the menu first; the match it starts is the autopilot's to fly, or the player's without one.
        var tour = options.Tour ? new MenuTour(runtime, TourStops.Menu) : null;
        bool firstFrameLogged = false;
        var screenshots = new ScreenshotTaker(options.Screenshots, log);
        var frames = new SceneFrameReport(log);
        var match = new MatchFrameReport(log);
        var switches = new SceneSwitchReport(log);
        var frameCheck = new UiFrameCheck();
        // A run that plays by itself is a demo: it plays on behind other windows (several share a display in tests).
        var away = autopilot == null && tour == null ? new WindowAway(runtime, log) : null;
        var clock = Stopwatch.StartNew();
        double lastStart = double.NaN;
        int width = 0, height = 0;
        bool boxed = false;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && signals.Received == null && !QuitTimeCame())
        {
            double start = clock.Elapsed.TotalSeconds;
            float dt = double.IsNaN(lastStart) ? FirstFrameSeconds : (float)System.Math.Min(start - lastStart, MaxFrameSeconds);
            lastStart = start;

            fullscreen.Update();
            width = Raylib.GetScreenWidth();
            height = Raylib.GetScreenHeight();
            // The game sees only its picture: in a wide window that is the part between the bars.
            var picture = PictureArea.For(width, height);
            if (picture.Boxed(width) != boxed)
            {
                boxed = !boxed;
                log.Info(boxed ? $"picture boxed: {picture.Width}x{picture.Height} in a {width}x{height} window" : $"picture fills the {width}x{height} window");
            }
            var screen = runtime.Screen;
            screen.Width = picture.Width;
            screen.Height = picture.Height;
            screen.Dpi = Raylib.GetWindowScaleDPI().X * StandardDpi;
            away?.Poll();

            if (tour is { Finished: false })
            {
                var step = tour.Next(dt);
                input.SampleDriven(runtime.Input, (step.Position, step.Held), step.Esc, step.Typed);
            }
            else if (autopilot != null) input.SampleDriven(runtime.Input, autopilot.Next(dt));
            else input.Sample(runtime.Input, picture, pad);
            runtime.Step(dt);
            kick?.Advance(dt);
            double stepped = clock.Elapsed.TotalSeconds;

            // A frame that ends by replacing its scene is not drawn: the new scene's first frame follows at once, and
            // sooner without it. The window shows the last picture meanwhile.
            if (!runtime.Scenes.SwitchPending)
            {
                // A frame that will be saved is also checked: texts the font cannot draw, graphics cut off by the edge.
                double now = sinceLaunch.Elapsed.TotalSeconds;
                bool pictured = screenshots.AnyDue(now);
                if (pictured) frameCheck.Begin(picture.Width, picture.Height);
                Raylib.BeginDrawing();
                frame.Begin(picture, kick?.Offset ?? System.Numerics.Vector2.Zero);
                world.Draw(runtime.Scenes.ActiveScene, picture.Width, picture.Height);
                ui.Draw(runtime.Ui, picture.Height, pictured ? frameCheck : null);
                FocusRingPainter.Draw(pad.Focus, picture.Height);
                frame.End();
                screenshots.CaptureDue(now, pictured ? frameCheck : null);
                Raylib.EndDrawing();
                switches.Drawn(start, stepped, clock.Elapsed.TotalSeconds);
                if (!firstFrameLogged)
                {
                    firstFrameLogged = true;
                    log.Info($"first frame drawn after {sinceLaunch.ElapsedMilliseconds} ms");
                }
            }
            // Ending the drawing reads the next input; without it a press or release would be seen again next frame,
            // in the new scene, at the same spot.
            else Raylib.PollInputEvents();
            // Glyphs a new text asked for are made between frames, so the next one is drawn from one set.
            font.Grow();

            playback.Update(runtime);
            var before = runtime.Scenes.ActiveScene;
            double oldDone = clock.Elapsed.TotalSeconds;
            runtime.EndFrame();
            double end = clock.Elapsed.TotalSeconds;
            if (runtime.Scenes.ActiveScene is { } after && after != before) switches.Switched(before?.Name, after.Name, start, oldDone, end);

            double work = end - start;
            frames.Frame(runtime.Scenes.ActiveScene?.Name, work * 1000.0, (stepped - start) * 1000.0, world.MeshesDrawn, width, height);
            match.Frame(runtime.Scenes.ActiveScene, end, work * 1000.0, width, height);
            int rate = runtime.Clock.TargetFrameRate;
            if (rate > 0 && 1.0 / rate > work) Raylib.WaitTime(1.0 / rate - work);
        }
        runtime.NotifyQuitting();
        screenshots.ReportMissed();
        frames.Flush(width, height);
        match.Flush(width, height);
    }

    private bool QuitTimeCame()
    {
        double now = sinceLaunch.Elapsed.TotalSeconds;
        if (options.QuitAfterSeconds is double quit && now >= quit) return true;
        return options.QuitOn is { } cue && log.SeenAt(cue.Phrase) is double seen && now >= seen + cue.Seconds;
    }
}
