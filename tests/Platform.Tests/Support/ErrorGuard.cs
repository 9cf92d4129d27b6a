using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Platform.Tests.Support;

/// <summary>
/// Fails a test whose log holds an error the test did not say it expected. An error in the log is a fault even when
/// nothing crashes (a trigger, clip or icon that is not there turns a feature off), so no test may pass over one.
/// A test that provokes an error on purpose names a piece of its message, and that error must then come.
/// </summary>
public sealed class ErrorGuard(MemoryLog log)
{
    private readonly List<string> expected = new();

    public void Expect(string fragment) => expected.Add(fragment);

    /// <summary>Fails when an error line matches no expected fragment, or an expected error never came.</summary>
    public void Verify()
    {
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        var unexpected = errors.Where(e => !expected.Any(f => e.Contains(f, StringComparison.Ordinal))).ToList();
        var missing = expected.Where(f => !errors.Any(e => e.Contains(f, StringComparison.Ordinal))).ToList();
        if (unexpected.Count == 0 && missing.Count == 0) return;
        var report = new List<string>();
        if (unexpected.Count > 0) report.Add("The log holds errors the test did not expect:\n  " + string.Join("\n  ", unexpected));
        if (missing.Count > 0) report.Add("The test expected errors that never came: \"" + string.Join("\", \"", missing) + "\"");
        Assert.Fail(string.Join("\n", report));
    }
}
