using System.Diagnostics;
using SkyRumble.Desktop.Display;
using SkyRumble.Desktop.Haptics;
using SkyRumble.Desktop.Hosting;
using SkyRumble.Desktop.Logging;
using SkyRumble.Desktop.Options;
using SkyRumble.Desktop.Services;
using SkyRumble.Game;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Desktop;

/// <summary>
/// Start-up: flags, the data folder and its lock, the log, the profile, a display check, then the game in its window.
/// Exit codes: 0 closed normally (also by SIGTERM or Ctrl+C), 1 unexpected failure, 2 bad command line, 3 no display
/// (or the display lost mid-run), 4 unusable data folder, 5 another copy of the game already uses the data folder.
/// </summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitBadFlags = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitDataFolder = 4;
    public const int ExitAlreadyRunning = 5;

    public static int Main(string[] args)
    {
        var sinceLaunch = Stopwatch.StartNew();
        var parsed = FlagParser.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.Out.WriteLine(Usage.Text);
            return ExitOk;
        }
        if (parsed.Options is not LaunchOptions options)
        {
            Console.Error.WriteLine($"sky-rumble: {parsed.Error}");
            Console.Error.WriteLine(Usage.Hint);
            return ExitBadFlags;
        }

        string folder;
        DataFolderLock folderLock;
        try
        {
            folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
            DataFolder.EnsureWritable(folder);
            // Before the log opens: a second copy must not write a line into the first one's log.
            folderLock = DataFolderLock.Acquire(folder);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitDataFolder;
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitAlreadyRunning;
        }

        using (folderLock)
        {
            return Run(options, folder, sinceLaunch);
        }
    }

    private static int Run(LaunchOptions options, string folder, Stopwatch sinceLaunch)
    {
        FileLog log;
        try
        {
            log = FileLog.Open(folder, Console.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot open the log in the data folder: {e.Message.ReplaceLineEndings(" ")}");
            return ExitDataFolder;
        }

        using (log)
        {
            try
            {
                return Play(options, folder, log, sinceLaunch);
            }
            catch (DataFolderException e)
            {
                log.Fatal(e.Message);
                return ExitDataFolder;
            }
            catch (Exception e)
            {
                log.Fatal($"Sky Rumble stopped on an unexpected error: {e.GetType().Name}: {e.Message} (details in {log.FilePath})", e);
                return ExitFailure;
            }
        }
    }

    private static int Play(LaunchOptions options, string folder, FileLog log, Stopwatch sinceLaunch)
    {
        // Play sessions differ by default; a chosen seed replays one.
        ulong seed = options.Seed ?? (ulong)DateTime.Now.TimeOfDay.TotalMilliseconds;
        log.Info($"Sky Rumble starting: data folder {folder}, seed {seed}{(options.Seed == null ? " (from the clock)" : "")}");
        using var store = SqliteProfileStore.Open(folder, log);
        if (!DisplayProbe.CanOpenDisplay(out string reason))
        {
            log.Fatal($"Sky Rumble needs a display: {reason}");
            return ExitNoDisplay;
        }
        var kick = new ScreenKickHaptics();
        var phases = new LogPhases(log, () => sinceLaunch.Elapsed.TotalSeconds, options.WatchedPhrases);
        var runtime = SkyRumbleGame.CreateRuntime(new GameSetup
        {
            Store = store,
            Log = phases,
            Random = new SeededRandom(seed),
            DeviceClock = options.Date is { } day ? new DayShiftedClock(day) : new SystemDeviceClock(),
            DataFolder = folder,
            Demo = new DemoOptions { FirstArena = options.Arena, Ads = options.Ads },
            Haptics = kick,
            Clipboard = new RaylibClipboard(),
            Browser = new SystemBrowser(Environment.GetEnvironmentVariable, phases),
        });
        runtime.Scenes.CollectBetweenScenes = true;
        SkyRumbleGame.Boot(runtime);
        using (DisplayLoss.Watch(log, ExitNoDisplay))
            new RaylibHost(runtime, Remembered(options, folder, log), phases, sinceLaunch, kick, settingsFolder: folder).Run();
        log.Info("Sky Rumble closed");
        return ExitOk;
    }

    /// <summary>The window as the player left it last time, unless the command line chose one.</summary>
    private static LaunchOptions Remembered(LaunchOptions options, string folder, ILog log)
    {
        if (options.WindowGiven || WindowSettings.Load(folder, log) is not { } last) return options;
        return options with { WindowWidth = last.Width, WindowHeight = last.Height, Fullscreen = last.Fullscreen };
    }
}
