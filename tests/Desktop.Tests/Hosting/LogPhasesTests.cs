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
        var phases = new LogPhases(log, () => clock, ["player loop", "match over", "player loop"]);

        phases.Info("player loop");
        clock = 2;
        phases.Warn("player loop done");
        phases.Error("no icon");

        Assert.Equal([(LogLevel.Info, "player loop"), (LogLevel.Warning, "player loop done"), (LogLevel.Error, "no icon")], log.Lines);
        Assert.Equal(1, phases.SeenAt("player loop"));
        Assert.Null(phases.SeenAt("match over"));
        Assert.Null(phases.SeenAt("no icon"));
    }
}
