using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Tests.Support;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

namespace SkyRumble.Desktop.Tests;

/// <summary>
/// The real executable plays a match by itself to its reward screen and is closed while the screen is up, before
/// anything was collected: the picture shows the screen, and the coins it showed are in the profile.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RewardWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const double QuitAfter = 120;

    private readonly string temp = Directory.CreateTempSubdirectory("sky-rumble-reward-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [DisplayFact]
    public void Closing_the_window_on_the_reward_screen_keeps_its_coins()
    {
        string data = Path.Combine(temp, "data");
        string shot = Path.Combine(temp, "reward.png");
        // The second match of a returning player: its score goes into the history, and no rating pop-up comes yet.
        ReturningProfile.Write(data, 1, (StoreKeys.CurrentLPScore, 1000));
        // Closed well before the autopilot's first press on the screen, so nothing is collected by then.
        string[] args =
        [
            "--data-dir", data, "--seed", "7", "--window", $"{Width}x{Height}", "--autoplay", "--arena", "CITY",
            "--screenshot-on", $"screen shown: MatchReward+0.5:{shot}", "--quit-on", "screen shown: MatchReward+0.8",
            "--quit-after", "120",
        ];
        using var game = GameProcess.Start(args);
        int code = game.WaitForExit(TimeSpan.FromSeconds(QuitAfter + 40));
        var log = File.ReadAllLines(Path.Combine(data, FileLog.FileName));
        string all = string.Join('\n', log);
        Assert.True(code == 0, $"exited {code}:\n{all}");
        GameLog.AssertNoErrors(log);
        Assert.Contains(log, line => line.Contains("screen shown: MatchReward", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("rewarded video", StringComparison.Ordinal));

        var png = PngImage.Load(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 40, $"the reward picture {shot} looks blank");
        KeptPictures.Keep(shot);

        using var profile = SqliteProfileStore.Open(data, new MemoryLog());
        int score = profile.GetInt(StoreKeys.PlayerScoreSlot(0), -1);
        Assert.True(score >= 0, "the match left no score");
        Assert.Equal(score, profile.GetInt(StoreKeys.DollarsRevenue));
    }
}
