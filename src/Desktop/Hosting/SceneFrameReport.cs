using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// Logs what frames cost, one line per scene as it is left and one for the last at exit: the work of each frame,
/// not counting the wait for the next, and the share of it the game's own step took. The frame that switched
/// scenes (it built the new one) counts for neither.
/// </summary>
public sealed class SceneFrameReport(ILog log)
{
    private readonly FrameTimeStats work = new();
    private readonly FrameTimeStats step = new();
    private string scene = "";
    private int maxMeshes;

    public void Frame(string? activeScene, double workMilliseconds, double stepMilliseconds, int meshesDrawn, int width, int height)
    {
        if (activeScene != null && activeScene != scene)
        {
            Flush(width, height);
            scene = activeScene;
            return;
        }
        work.Add(workMilliseconds);
        step.Add(stepMilliseconds);
        maxMeshes = System.Math.Max(maxMeshes, meshesDrawn);
    }

    public void Flush(int width, int height)
    {
        if (work.Count > 0)
            log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"frame time in {(scene.Length > 0 ? scene : "no scene")} at {width}x{height}: {work.Summary()}; the game's step alone: median {step.Percentile(0.5):0.00} ms; up to {maxMeshes} meshes a frame"));
        work.Clear();
        step.Clear();
        maxMeshes = 0;
    }
}
