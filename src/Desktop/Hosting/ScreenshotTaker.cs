using Raylib_cs;
using SkyRumble.Desktop.Options;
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

    public void CaptureDue(double secondsSinceLaunch)
    {
        due.Clear();
        schedule.TakeDue(secondsSinceLaunch, log, due);
        if (due.Count == 0) return;
        // What is still in Raylib's batch has to reach the frame before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var request in due) Save(image, request.Path);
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
