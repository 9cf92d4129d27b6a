using System.Globalization;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Hosting;

/// <summary>
/// Logs how long a change of scene held the picture: from the start of the frame that asked for the next scene to the
/// end of the first frame drawn in it, and where that time went: the rest of the frame that asked, building the new
/// scene, its first step and its first drawing. The very first scene of a run is not a change and gets no line.
/// </summary>
public sealed class SceneSwitchReport(ILog log)
{
    private string? pending;
    private double askedAt, finishedOld, built;

    /// <summary>The frame that began at <paramref name="frameStart"/> ended by building <paramref name="scene"/>.</summary>
    /// <param name="oldDone">When that frame was done with the old scene; <paramref name="switched"/> when the new one was live.</param>
    public void Switched(string? previous, string scene, double frameStart, double oldDone, double switched)
    {
        if (previous == null) return;
        pending = scene;
        askedAt = frameStart;
        finishedOld = oldDone - frameStart;
        built = switched - oldDone;
    }

    /// <summary>A frame was drawn: the first one after a switch is reported.</summary>
    public void Drawn(double frameStart, double stepped, double drawn)
    {
        if (pending == null) return;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"first frame of {pending} drawn {Ms(drawn - askedAt)} ms after it was asked for: {Ms(finishedOld)} ms finishing the frame that asked, {Ms(built)} ms building it, {Ms(stepped - frameStart)} ms its first step, {Ms(drawn - stepped)} ms drawing it"));
        pending = null;
    }

    private static string Ms(double seconds) => (seconds * 1000.0).ToString("0", CultureInfo.InvariantCulture);
}
