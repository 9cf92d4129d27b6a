using Raylib_cs;
using SkyRumble.Desktop.Options;
using SkyRumble.Desktop.Rendering;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// Saves the frame being drawn as a PNG when a requested moment comes (a time, or a phase the log has seen); called
/// inside the frame, before it is shown.
/// </summary>
public sealed class ScreenshotTaker(IEnumerable<ScreenshotRequest> requests, LogPhases log)
{
    private readonly ScreenshotSchedule schedule = new(requests);
    private readonly List<ScreenshotRequest> due = new();

    /// <summary>Whether the frame about to be drawn will be saved, and so is worth checking.</summary>
    public bool AnyDue(double secondsSinceLaunch) => schedule.AnyDue(secondsSinceLaunch, log);

    /// <param name="check">What the UI check found in this frame, when it was checked: reported with each picture.</param>
    public void CaptureDue(double secondsSinceLaunch, UiFrameCheck? check = null)
    {
        due.Clear();
        schedule.TakeDue(secondsSinceLaunch, log, due);
        if (due.Count == 0) return;
        // What is still in Raylib's batch has to reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var request in due)
            {
                Save(image, request.Path);
                if (check != null) Report(check, request.Path);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Says which screenshots never came, because the game closed before their moment.</summary>
    public void ReportMissed()
    {
        foreach (var request in schedule.Pending)
        {
            if (request.Phrase == null)
                log.Warn($"screenshot not taken: {request.Path} (the game closed before {request.Seconds:0.##} s)");
            else if (log.SeenAt(request.Phrase) == null)
                log.Warn($"screenshot not taken: {request.Path} (no log line held \"{request.Phrase}\" before the game closed)");
            else
                log.Warn($"screenshot not taken: {request.Path} (the game closed before \"{request.Phrase}\" +{request.Seconds:0.##} s)");
        }
    }

    /// <summary>One line per fault, then a line a test can look for: how many faults the pictured frame had.</summary>
    private void Report(UiFrameCheck check, string path)
    {
        foreach (var fault in check.Faults) log.Warn($"frame fault in {path}: {fault}");
        log.Info($"frame checked: {path}, {check.Faults.Count} faults");
    }

    private void Save(Image image, string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (folder != null) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, full)) log.Info($"screenshot written: {path}");
            else log.Error($"screenshot could not be written: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"screenshot could not be written: {path} ({e.Message.ReplaceLineEndings(" ")})");
        }
    }
}
