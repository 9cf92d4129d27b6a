using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Logging;

/// <summary>The window tests' error check reads the log's own format: an error line is one, and the word in a message is not.</summary>
public class GameLogTests
{
    [Theory]
    [InlineData(LogLevel.Error, "The mesh shader did not compile", true)]
    [InlineData(LogLevel.Info, "ERROR in a player's name", false)]
    [InlineData(LogLevel.Warning, "No audio device: playing silently.", false)]
    public void IsError_ReadsTheLevelColumn_OfALineTheLogWrites(LogLevel level, string message, bool error) =>
        Assert.Equal(error, GameLog.IsError(FileLog.Format(new DateTime(2026, 12, 24, 9, 5, 0), level, message)));

    [Fact]
    public void IsError_IsFalse_ForALineShorterThanItsTime() => Assert.False(GameLog.IsError("ERROR"));
}
