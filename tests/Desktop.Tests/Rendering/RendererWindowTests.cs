using System.Diagnostics;
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Options;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;
using Xunit.Abstractions;

namespace SkyRumble.Desktop.Tests.Rendering;

/// <summary>
/// The renderers on a real window, in this process, drawing the showcase scene: the world keeps the game's
/// handedness (what is to the camera's right is drawn on the right) and the UI keeps its y-up layout.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RendererWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-renderer-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact]
    public void TheShowcase_IsDrawnTheRightWayRound()
    {
        string shot = Path.Combine(temp, "showcase.png");
        var log = new MemoryLog();
        var sinceLaunch = Stopwatch.StartNew();
        // The picture is taken a few frames after the curtain went, so nothing of it may be left in the frame.
        string curtainGone = ShowcaseScene.CurtainName + HideAfter.Hidden;
        var options = new LaunchOptions
        {
            WindowWidth = Width,
            WindowHeight = Height,
            Screenshots = [new ScreenshotRequest(0.1, shot, curtainGone)],
            QuitOn = new PhaseCue("screenshot written: " + shot, 0),
            QuitAfterSeconds = 30,
        };
        var phases = new LogPhases(log, () => sinceLaunch.Elapsed.TotalSeconds, options.WatchedPhrases);
        using var store = SqliteProfileStore.Open(temp, log);
        var runtime = new GameRuntime(new SeededRandom(1), store, phases, new ManualDeviceClock(new DateTime(2025, 1, 1)));
        var showcase = new ShowcaseScene();
        runtime.Scenes.Register(0, showcase);
        runtime.Scenes.LoadScene(0);

        new RaylibHost(runtime, options, phases, sinceLaunch).Run();

        KeptPictures.Keep(shot);
        foreach (var (level, message) in log.Lines) output.WriteLine($"{level}: {message}");
        // Drawn every frame, the unknown icon is reported once.
        Assert.Equal([$"No icon is called \"{ShowcaseScene.UnknownIcon}\" ({ShowcaseScene.UnknownIcon} shows a plain tile)"],
            log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("font loaded:", StringComparison.Ordinal));
        var png = PngImage.Load(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));

        var red = PixelAt(png, showcase.Camera.WorldToScreen(ShowcaseScene.RedBoxAt));
        var blue = PixelAt(png, showcase.Camera.WorldToScreen(ShowcaseScene.BlueBoxAt));
        Assert.True(red.R > 120 && red.R > 2 * red.G && red.R > 2 * red.B, $"the red box, right of the camera, shows {red}");
        Assert.True(blue.B > 120 && blue.B > 2 * blue.R, $"the blue box, left of the camera, shows {blue}");
        Assert.True(showcase.Camera.WorldToScreen(ShowcaseScene.RedBoxAt).X > Width / 2f);

        var corner = png[20, 20];
        Assert.True(corner is { R: > 200, G: > 200, B: < 100 }, $"the UI's top-left square shows {corner}");
        var sky = png[Width / 2, 4];
        Assert.True(sky.B > sky.R, $"the sky at the top shows {sky}");
    }

    private static (byte R, byte G, byte B) PixelAt(PngImage png, System.Numerics.Vector3 screenYUp) =>
        png[(int)screenYUp.X, Height - 1 - (int)screenYUp.Y];
}
