using System.Diagnostics;
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Options;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>
/// Draws one scene in a real window for a moment and takes its picture, keeping it with the run's pictures; the
/// window's log is echoed to the test output and must hold no error.
/// </summary>
public static class SceneShot
{
    public const int Width = 540;
    public const int Height = 960;

    /// <param name="log">The window's log, when the test reads it too.</param>
    public static PngImage Take(ISceneBuilder scene, string folder, string name, double at, ITestOutputHelper output, MemoryLog? log = null)
    {
        string shot = Path.Combine(folder, name + ".png");
        log ??= new MemoryLog();
        using var store = SqliteProfileStore.Open(folder, log);
        var runtime = new GameRuntime(new SeededRandom(1), store, log, new ManualDeviceClock(new DateTime(2025, 1, 1)));
        runtime.Scenes.Register(0, scene);
        runtime.Scenes.LoadScene(0);
        var options = new LaunchOptions
        {
            WindowWidth = Width,
            WindowHeight = Height,
            Screenshots = [new ScreenshotRequest(at, shot)],
            QuitAfterSeconds = at + 0.3,
        };
        var sinceLaunch = Stopwatch.StartNew();
        var phases = new LogPhases(log, () => sinceLaunch.Elapsed.TotalSeconds, options.WatchedPhrases);
        new RaylibHost(runtime, options, phases, sinceLaunch).Run();

        KeptPictures.Keep(shot);
        foreach (var (level, message) in log.Lines) output.WriteLine($"{level}: {message}");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        return PngImage.Load(shot);
    }
}
