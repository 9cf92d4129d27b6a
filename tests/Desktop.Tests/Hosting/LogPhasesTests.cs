/*
 * Checks LogPhases, which passes log lines on to another log and notes the clock when a watched
 * phrase first appears. The tests move the clock by hand between lines, so each expected time
 * names the line that set it.
 */
using SkyRumble.Desktop.Hosting;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Hosting;

public class LogPhasesTests
{
    [Fact]
    public void EveryLineReachesTheRealLog_AndAPhraseIsTimedByTheFirstLineThatHoldsIt()
    {
        double clock = 1;
        var log = new MemoryLog();
        // The repeated phrase is deliberate: asking for one twice must do no harm.
        var phases = new LogPhases(log, () => clock, ["player loop", "match over", "player loop"]);

        phases.Info("player loop");
        clock = 2;
        phases.Warn("player loop done");
        phases.Error("no icon");

        Assert.Equal([(LogLevel.Info, "player loop"), (LogLevel.Warning, "player loop done"), (LogLevel.Error, "no icon")], log.Lines);
        // The warning at time 2 holds the phrase too, but the first time stands.
        Assert.Equal(1, phases.SeenAt("player loop"));
        Assert.Null(phases.SeenAt("match over"));
        Assert.Null(phases.SeenAt("no icon"));
    }

    [Fact]
    public void APhraseEndingInACountWaitsForThatManyLines_AndTheFirstLineStillTimesThePlainPhrase()
    {
        double clock = 0;
        var phases = new LogPhases(new MemoryLog(), () => clock, ["screen shown: Chart#2", "screen shown: Chart", "match #3", "score #x"]);

        foreach (string line in new[] { "screen shown: Chart", "match #3", "screen shown: Chart", "screen shown: Chart" })
        {
            clock++;
            phases.Info(line);
        }

        // Chart lines come at times 1, 3 and 4, so the second is at 3. "match #3" is read as a
        // count, so a line with that very text does not satisfy it.
        Assert.Equal(3, phases.SeenAt("screen shown: Chart#2"));
        Assert.Equal(1, phases.SeenAt("screen shown: Chart"));
        Assert.Null(phases.SeenAt("match #3"));
        Assert.Null(phases.SeenAt("score #x"));
    }
}
