/*
 * Checks that SceneFrameReport collects frame times per scene and writes a scene's line when the
 * name changes or at Flush. The numbers passed are the frame's milliseconds, the game step's
 * milliseconds, meshes and window size.
 */
using SkyRumble.Desktop.Hosting;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Hosting;

public class SceneFrameReportTests
{
    [Fact]
    public void EachSceneGetsItsOwnLine_WithoutTheFrameThatSwitched()
    {
        var log = new MemoryLog();
        var report = new SceneFrameReport(log);

        report.Frame("Startup", 0, 0, 0, 540, 960);
        report.Frame("Startup", 2, 1, 3, 540, 960);
        report.Frame("Startup", 4, 1, 5, 540, 960);
        // This frame closes Startup's line and is left out of City's, whose worst stays 8 ms.
        report.Frame("City", 300, 250, 90, 540, 960);
        report.Frame("City", 8, 3, 120, 540, 960);
        // City's line carries the size given here, not that of its frames.
        report.Flush(720, 1280);

        Assert.Equal(
        [
            "frame time in Startup at 540x960: median 2.00 ms, 95th percentile 4.00 ms, worst 4.00 ms over 2 frames; the game's step alone: median 1.00 ms; up to 5 meshes a frame",
            "frame time in City at 720x1280: median 8.00 ms, 95th percentile 8.00 ms, worst 8.00 ms over 1 frames; the game's step alone: median 3.00 ms; up to 120 meshes a frame",
        ], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void NoFrames_NoLine()
    {
        var log = new MemoryLog();
        new SceneFrameReport(log).Flush(540, 960);
        Assert.Empty(log.Lines);
    }
}
