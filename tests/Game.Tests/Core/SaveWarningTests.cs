/*
 * Runs a real game headlessly over a store whose failure flag the test flips, and watches the
 * SaveWarning banner. The banner follows a change of the flag within a frame, hides after its show
 * time, and stays hidden when saving fails again in the same scene.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Hosting;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Core;

public class SaveWarningTests
{
    /// <summary>A profile whose disk can be made to refuse writes.</summary>
    private sealed class RefusingStore : IProfileStore
    {
        private readonly MemoryStore values = new();
        /// <summary>
        /// Only a signal for the game to read: reads and writes go on reaching the memory store
        /// while it is true, so nothing is lost here.
        /// </summary>
        public bool SaveFailing { get; set; }
        public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => values.SetInt(key, value);
        public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);
        public void SetString(string key, string value) => values.SetString(key, value);
    }

    [Fact]
    public void The_player_is_told_once_that_progress_cannot_be_saved_and_the_game_plays_on()
    {
        var folder = Directory.CreateTempSubdirectory("sky-rumble-save-warning-").FullName;
        try
        {
            var store = new RefusingStore();
            store.SetInt(StoreKeys.FirstStart, 0);
            var runtime = SkyRumbleGame.CreateRuntime(new GameSetup
            {
                Store = store,
                Log = new MemoryLog(),
                Random = new SeededRandom(3),
                DeviceClock = new ManualDeviceClock(new DateTime(2026, 12, 23, 12, 0, 0)),
                DataFolder = folder,
            });
            var host = new HeadlessHost(runtime);
            runtime.Scenes.LoadScene(2);
            host.RunFrames(2);
            var banner = runtime.Scenes.ActiveScene!.Find("SaveWarning")!;
            Assert.False(banner.ActiveSelf);

            store.SaveFailing = true;
            host.RunFrame();
            Assert.True(banner.ActiveSelf);
            // The extra tenth of a second carries the clock past the end of the show time, clear
            // of frame rounding.
            host.RunFor(SaveWarning.SHOW_TIME + 0.1f);
            Assert.False(banner.ActiveSelf);

            // The frame run with the flag down lets the game see the recovery, so the next failure
            // is a new one and not the first still going on. Without that frame the last assertion
            // would prove less.
            store.SaveFailing = false;
            host.RunFrame();
            store.SaveFailing = true;
            host.RunFor(1f);
            Assert.False(banner.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
