using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// Logs what frames cost, one line per scene as it is left and one for the last at exit: the work of each frame,
/// not counting the wait for the next. The frame that switched scenes (it built the new one) counts for neither.
/// </summary>
public sealed class SceneFrameReport(ILog log)
{
    private readonly FrameTimeStats stats = new();
    private string scene = "";
    private int maxMeshes;

    public void Frame(string? activeScene, double workMilliseconds, int meshesDrawn, int width, int height)
    {
        if (activeScene != null && activeScene != scene)
        {
            Flush(width, height);
            scene = activeScene;
            return;
        }
        stats.Add(workMilliseconds);
        maxMeshes = System.Math.Max(maxMeshes, meshesDrawn);
    }

    public void Flush(int width, int height)
    {
        if (stats.Count > 0)
            log.Info($"frame time in {(scene.Length > 0 ? scene : "no scene")} at {width}x{height}: {stats.Summary()}; up to {maxMeshes} meshes a frame");
        stats.Clear();
        maxMeshes = 0;
    }
}
