using SkyRumble.Game;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Hosting;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>Where the menu's start button sits in a window of a given size, found by running the same game headless.</summary>
public static class StartButton
{
    /// <summary>
    /// Pixels from the top left of the window (of the picture, in a window that boxes it); <paramref name="folder"/> holds
    /// the headless run's fresh profile.
    /// </summary>
    public static (int X, int Y) InWindow(string folder, int width, int height)
    {
        var log = new MemoryLog();
        using var store = SqliteProfileStore.Open(folder, log);
        // The data question is answered, so the boot goes straight on to the arena.
        store.SetInt(StoreKeys.GdprConsent, 0);
        var runtime = SkyRumbleGame.CreateRuntime(new GameSetup
        {
            Store = store,
            Log = log,
            Random = new SeededRandom(5),
            DeviceClock = new ManualDeviceClock(new DateTime(2025, 6, 1, 12, 0, 0)),
            DataFolder = folder,
        });
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
        var host = new HeadlessHost(runtime);
        SkyRumbleGame.Boot(runtime);
        host.RunUntil(() => runtime.Ui.FindButton(Buttons.StartGame) != null, maxFrames: 60 * 30, "the start button showing");
        var center = runtime.Ui.ScreenCenter(runtime.Ui.FindButton(Buttons.StartGame)!.Owner);
        return ((int)MathF.Round(center.X), (int)MathF.Round(height - center.Y));
    }
}
