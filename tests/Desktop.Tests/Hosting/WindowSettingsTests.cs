/*
 * Checks how the window's size and fullscreen state are saved to a folder and loaded back, and how
 * WindowFit shrinks a window to its monitor. Load returns null whenever the defaults should apply:
 * silently if there is no file, with one warning if the file cannot be used. The caller therefore
 * needs only a null check.
 */
using SkyRumble.Desktop.Hosting;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Desktop.Tests.Hosting;

public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sky-rumble-window-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWindow_IsRememberedAsLeft_AndTheOldFileIsReplacedWhole()
    {
        var log = new MemoryLog();
        new WindowSettings(700, 1200, Fullscreen: false).Save(folder, log);
        new WindowSettings(600, 1000, Fullscreen: true).Save(folder, log);

        Assert.Equal(new WindowSettings(600, 1000, true), WindowSettings.Load(folder, log));
        // The settings file must be alone in the folder, so saving may leave no temporary file
        // behind.
        Assert.Equal([WindowSettings.PathIn(folder)], Directory.GetFiles(folder));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void NoFile_MeansTheDefaults_WithoutAWord()
    {
        var log = new MemoryLog();
        Assert.Null(WindowSettings.Load(folder, log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Covers text that is not JSON, JSON of the wrong shape or type, missing values, and sizes out
    /// of range; valid JSON alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 700, \"hei")]                                  // cut off mid-write by an older game
    [InlineData("\0\0\0\0")]
    [InlineData("[1, 2]")]
    [InlineData("{\"width\": \"wide\", \"height\": 900, \"fullscreen\": false}")]
    [InlineData("{\"width\": 0, \"height\": 900, \"fullscreen\": false}")]  // would open no window at all
    [InlineData("{\"width\": 700, \"height\": 99999999, \"fullscreen\": false}")]
    [InlineData("{}")]
    public void ADamagedFile_MeansTheDefaults_AndSaysSo(string text)
    {
        File.WriteAllText(WindowSettings.PathIn(folder), text);
        var log = new MemoryLog();

        Assert.Null(WindowSettings.Load(folder, log));

        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The warning names the file, so a player can find it.
        Assert.Contains(WindowSettings.PathIn(folder), warning.Message);
        Assert.Contains("opens at its default size", warning.Message);
    }

    /// <summary>
    /// One scale serves both sides, the smaller of the two ratios, and fractions are cut off. For
    /// 1080×1920 on a monitor 1080 high it is 0.5625, and 607.5 becomes 607; for 2000×3000 in
    /// 1000×1000, 666.67 becomes 666.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]    // fits: left alone
    [InlineData(1080, 1920, 1920, 1080, 607, 1080)] // too tall: shrunk to the monitor's height, same shape
    [InlineData(1500, 1000, 1280, 1400, 1280, 853)] // too wide
    [InlineData(2000, 3000, 1000, 1000, 666, 1000)]
    [InlineData(540, 960, 0, 0, 540, 960)]          // a monitor that reports no size changes nothing
    public void AWindowBiggerThanTheMonitor_IsFittedToIt_KeepingItsShape(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), WindowFit.Inside(width, height, monitorWidth, monitorHeight));
}
