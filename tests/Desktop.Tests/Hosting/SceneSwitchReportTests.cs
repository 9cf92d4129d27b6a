/*
 * Checks that SceneSwitchReport pairs a Switched call with the next Drawn call and logs how the
 * time was spent, in one line.
 */
using SkyRumble.Desktop.Hosting;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Hosting;

public class SceneSwitchReportTests
{
    [Fact]
    public void The_first_frame_drawn_after_a_change_is_reported_once_with_its_parts()
    {
        var log = new MemoryLog();
        var report = new SceneSwitchReport(log);

        report.Drawn(0.0, 0.001, 0.010);
        report.Switched("City", "Japan", 1.000, 1.002, 1.062);
        // From 1.000 to 1.090 is 90 ms. The parts add up to 89, as the millisecond between 1.062
        // and 1.063 belongs to none.
        report.Drawn(1.063, 1.071, 1.090);
        report.Drawn(1.100, 1.101, 1.110);

        Assert.Equal(
        [
            "first frame of Japan drawn 90 ms after it was asked for: 2 ms finishing the frame that asked, 60 ms building it, 8 ms its first step, 19 ms drawing it",
        ], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void The_first_scene_of_a_run_is_no_change()
    {
        var log = new MemoryLog();
        var report = new SceneSwitchReport(log);

        // No previous scene means nobody waited for a change.
        report.Switched(null, "Startup", 0.0, 0.001, 0.005);
        report.Drawn(0.006, 0.007, 0.020);

        Assert.Empty(log.Lines);
    }
}
