using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Options;

namespace SkyRumble.Desktop.Tests.Hosting;

public class ScreenshotScheduleTests
{
    [Fact]
    public void EachRequest_IsDueOnce_OnTheFirstFrameAtOrAfterItsTime_InTimeOrder()
    {
        var schedule = new ScreenshotSchedule([new(5, "late.png"), new(1, "early.png"), new(1, "early-too.png"), new(2, "mid.png")]);
        var due = new List<ScreenshotRequest>();

        schedule.TakeDue(0.99, due);
        Assert.Empty(due);

        schedule.TakeDue(2.5, due);
        Assert.Equal(["early.png", "early-too.png", "mid.png"], due.Select(r => r.Path));

        due.Clear();
        schedule.TakeDue(3, due);
        Assert.Empty(due);
        Assert.Equal(["late.png"], schedule.Pending.Select(r => r.Path));
    }
}
