/*
 * Checks that MatchFrameReport gathers frame times while its first argument says a match is on,
 * and writes one line when the match ends or Flush cuts it short. Frames are given as match flag,
 * time in seconds, milliseconds taken, and window size.
 */
using SkyRumble.Desktop.Hosting;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Hosting;

public class MatchFrameReportTests
{
    [Fact]
    public void A_match_is_reported_when_it_ends_with_its_busiest_second_and_nothing_from_before_or_after()
    {
        var log = new MemoryLog();
        var report = new MatchFrameReport(log);

        // The 90 ms here and the 70 ms at 13.0 lie outside the match; either would show up as the
        // worst frame if counted.
        report.Frame(false, 0.0, 90, 720, 1280);
        // Second 1 of the match: calm; second 2: a fight; second 3: calm again.
        report.Frame(true, 10.0, 4, 720, 1280);
        report.Frame(true, 10.5, 6, 720, 1280);
        // Seconds run from the match's first frame at 10.0, so 11.0 opens second 2, which holds 9
        // and 11 ms. All five sorted are 4, 5, 6, 9, 11: median 6.
        report.Frame(true, 11.0, 9, 720, 1280);
        report.Frame(true, 11.5, 11, 720, 1280);
        report.Frame(true, 12.2, 5, 720, 1280);
        report.Frame(false, 13.0, 70, 720, 1280);
        report.Flush(720, 1280);

        Assert.Equal(
        [
            "frame time in the match at 720x1280: median 6.00 ms, 95th percentile 11.00 ms, worst 11.00 ms over 5 frames; its busiest second, second 2: median 9.00 ms, 95th percentile 11.00 ms over 2 frames",
        ], log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Each_match_gets_its_own_line_and_one_cut_short_is_reported_at_exit()
    {
        var log = new MemoryLog();
        var report = new MatchFrameReport(log);

        report.Frame(true, 0.0, 3, 540, 960);
        report.Frame(false, 1.0, 0, 540, 960);
        report.Frame(true, 50.0, 7, 540, 960);
        report.Flush(540, 960);
        // A second Flush has nothing left to report, so the count stays at two.
        report.Flush(540, 960);

        Assert.Equal(2, log.Lines.Count);
        Assert.StartsWith("frame time in the match at 540x960: median 3.00 ms", log.Lines[0].Message);
        Assert.StartsWith("frame time in the match at 540x960: median 7.00 ms", log.Lines[1].Message);
    }
}
