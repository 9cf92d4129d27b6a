using SkyRumble.Game.Core;
using SkyRumble.Game.Retention;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Wheel;

/// <summary>
/// An arena's main menu on a returning profile, with the wheel of fortune opened from it as the games hub opens it.
/// The game's random source is scripted, so a test chooses the sector a spin stops on. Waits are bounded by frames.
/// </summary>
public sealed class WheelFixture : IDisposable
{
    public const int OpenFrames = 60 * 2;
    public const int SpinFrames = 60 * 10;

    public WheelFixture(params (string Key, int Value)[] presets) : this(null, null, presets) { }

    /// <param name="folder">An earlier game's data folder, to play on after a kill.</param>
    public WheelFixture(string? folder, Func<IProfileStore, IProfileStore>? wrapStore, params (string Key, int Value)[] presets)
    {
        Game = new TestGame(random: Random, folder: folder, wrapStore: wrapStore);
        Game.AsReturningPlayer(matchesPlayed: 3);
        foreach (var (key, value) in presets) Game.Store.SetInt(key, value);
        StartScene.AppStart = false;
        GameManager.VIP_MODE_ENABLED = false;
        Game.EnterArena(2);
        Game.Host.RunUntil(() => !Manager.TheLeagueBar.Counting && !Manager.LevelProgressRunning, MenuFixture.CountFrames, "the menu's bars");
    }

    public ScriptedRandom Random { get; } = new();
    public TestGame Game { get; }
    public GameManager Manager => Game.GameManager;
    public WheelOfFortune Wheel => (WheelOfFortune)Manager.TheWheelOfFortune!;
    public WheelController Controller => Wheel.TheWheelController;
    public int Stored(string key, int defaultValue = 0) => Game.Store.GetInt(key, defaultValue);

    /// <summary>The texts on sectors 0 to 7 as the player reads them.</summary>
    public string[] Labels => Wheel.WheelTexts.Select(t => t.Text).ToArray();

    public void Open()
    {
        Manager.ShowWheelOfFortune();
        Game.Host.RunUntil(() => Wheel.IsOpen && Game.Runtime.Ui.FindButton(Buttons.Spin) != null, OpenFrames, "the wheel");
    }

    /// <summary>Presses SPIN with the next draw set to stop on <paramref name="sector"/>.</summary>
    public void PressSpin(int sector)
    {
        Random.Enqueue((sector + 0.5f) / 8f, 0.5f);
        Game.Host.Input.ClickButton(Buttons.Spin);
    }

    /// <summary>A free spin onto <paramref name="sector"/>, run until the wheel is ready for the next one.</summary>
    public void SpinOnto(int sector)
    {
        PressSpin(sector);
        Assert.True(Wheel.currentWheeling);
        RunUntilReady();
    }

    public void RunUntilStopped() => Game.Host.RunUntil(() => !Controller.Spinning, SpinFrames, "the wheel's stop");

    public void RunUntilReady() => Game.Host.RunUntil(() => !Wheel.currentWheeling, SpinFrames, "the next spin's preparation");

    /// <summary>
    /// What the last stop booked to its sector's key, against <paramref name="before"/> (the profile before the spin).
    /// A video's spin may stop anywhere: the menu's planes draw from the random source while a video plays.
    /// </summary>
    public int PaidByLastStop(Dictionary<string, int> before)
    {
        string key = WheelPrize.BookedTo(Controller.TargetSector);
        return Stored(key) - before[key];
    }

    public Dictionary<string, int> Revenues() =>
        new[] { StoreKeys.DollarsRevenue, StoreKeys.ExpRevenue, StoreKeys.LPRevenueAfterGame, StoreKeys.AvailableKeys }.ToDictionary(k => k, k => Stored(k));

    public LocalAdMediation Ads => Game.AdNetwork();

    public void Dispose() => Game.Dispose();
}
