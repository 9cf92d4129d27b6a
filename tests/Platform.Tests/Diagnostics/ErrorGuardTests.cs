/*
 * Feeds a log and a list of expected fragments to ErrorGuard and checks whether Verify throws, and
 * with what message. Both lists are written as one string with entries parted by a bar, to fit in
 * a test row.
 */
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Tests.Support;
using Xunit.Sdk;

namespace SkyRumble.Platform.Tests.Diagnostics;

/// <summary>The guard every headless fixture ends with: it must fail a test on an error, or it hides what it is for.</summary>
public class ErrorGuardTests
{
    [Theory]
    [InlineData("", "", null)]
    [InlineData("W:slow frame", "", null)]
    [InlineData("E:no trigger \"Shake\"", "", "did not expect:\n  no trigger \"Shake\"")]
    [InlineData("E:no trigger \"Shake\"", "Shake", null)]
    [InlineData("E:no trigger \"Shake\"|E:no icon \"cion\"", "Shake", "did not expect:\n  no icon \"cion\"")]
    [InlineData("W:no trigger \"Shake\"", "Shake", "never came: \"Shake\"")]
    [InlineData("", "Shake|cion", "never came: \"Shake\", \"cion\"")]
    public void Errors_fail_the_test_unless_expected_and_an_expected_error_must_come(string logged, string expected, string? failure)
    {
        var log = new MemoryLog();
        // The first letter picks the level and the text starts after the colon. The guard is made
        // only afterwards, so it must also judge entries already in the log.
        foreach (var line in Split(logged)) log.Write(line[0] == 'E' ? LogLevel.Error : LogLevel.Warning, line[2..]);
        var guard = new ErrorGuard(log);
        foreach (var fragment in Split(expected)) guard.Expect(fragment);

        var thrown = Record.Exception(guard.Verify);

        if (failure == null) Assert.Null(thrown);
        else Assert.Contains(failure, Assert.IsType<FailException>(thrown).Message);
    }

    /// <summary>
    /// Dropping empty entries makes an empty string mean no entries. Otherwise it would give one
    /// empty line, and reading its first letter would fail.
    /// </summary>
    private static string[] Split(string list) => list.Split('|', StringSplitOptions.RemoveEmptyEntries);
}
