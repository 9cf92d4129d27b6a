/*
 * Checks when ScreenshotSchedule hands out its requests. A plain request counts its seconds from
 * the clock's zero; one with a phrase counts from the moment LogPhases first saw that phrase, and
 * waits as long as it has not. TakeDue appends what is due to the caller's list and drops it from
 * Pending, so a request comes out once.
 */
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Options;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Hosting;

public class ScreenshotScheduleTests
{
    [Fact]
    public void EachRequest_IsDueOnce_OnTheFirstFrameAtOrAfterItsTime_InTimeOrder()
    {
        var phases = new LogPhases(new MemoryLog(), () => 0, []);
        var schedule = new ScreenshotSchedule([new(5, "late.png"), new(1, "early.png"), new(1, "early-too.png"), new(2, "mid.png")]);
        var due = new List<ScreenshotRequest>();

        schedule.TakeDue(0.99, phases, due);
        Assert.Empty(due);

        schedule.TakeDue(2.5, phases, due);
        // The two requests for second 1 keep the order they were given in.
        Assert.Equal(["early.png", "early-too.png", "mid.png"], due.Select(r => r.Path));

        // TakeDue does not empty the list itself.
        due.Clear();
        schedule.TakeDue(3, phases, due);
        Assert.Empty(due);
        Assert.Equal(["late.png"], schedule.Pending.Select(r => r.Path));
    }

    [Fact]
    public void APhaseRequest_IsDueItsSecondsAfterTheFirstLineHoldingItsPhrase_HoweverLateThatCame()
    {
        double clock = 0;
        var phases = new LogPhases(new MemoryLog(), () => clock, ["screen shown: MainMenu", "match started"]);
        var schedule = new ScreenshotSchedule(
            [new(2, "flight.png", "match started"), new(0, "menu.png", "screen shown: MainMenu"), new(1, "launch.png")]);
        var due = new List<ScreenshotRequest>();

        clock = 30;
        phases.Info("scene live: City");
        // Long past its second, launch.png comes at once; the other two still wait for their
        // phrases.
        schedule.TakeDue(clock, phases, due);
        Assert.Equal(["launch.png"], due.Select(r => r.Path));

        clock = 31;
        phases.Info("screen shown: MainMenu");
        schedule.TakeDue(clock, phases, due);
        Assert.Equal(["launch.png", "menu.png"], due.Select(r => r.Path));

        clock = 40;
        phases.Info("match started: 45 s");
        clock = 41;
        phases.Info("match started: 45 s");
        // First seen at 40, plus 2 seconds, makes 42. Had the repeated line at 41 restarted the
        // count, the picture would not be due until 43.
        schedule.TakeDue(41.99, phases, due);
        Assert.Equal(["flight.png"], schedule.Pending.Select(r => r.Path));
        schedule.TakeDue(42, phases, due);
        Assert.Equal(["launch.png", "menu.png", "flight.png"], due.Select(r => r.Path));
        Assert.Empty(schedule.Pending);
    }
}
