using System.Numerics;
using SkyRumble.Desktop.Input;
using SkyRumble.Game;
using SkyRumble.Game.Core;
using SkyRumble.Game.Settings;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Hosting;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Timing;
using SkyRumble.Platform.UI;

namespace SkyRumble.Desktop.Tests.Input;

/// <summary>
/// The real game, headless, played with a pad: its frames go through the pad's driver into the same input the window
/// gives the game (keys, the pointer, the stick), as the window host feeds them.
/// </summary>
public sealed class GamepadMenuTests : IDisposable
{
    private const int ShowFrames = 60 * 30;
    private const int MaxSteps = 20;

    private readonly string folder = Directory.CreateTempSubdirectory("sky-rumble-pad-").FullName;
    private readonly SqliteProfileStore store;
    private readonly GameRuntime runtime;
    private readonly HeadlessHost host;
    private readonly GamepadDriver pad;

    public GamepadMenuTests()
    {
        var log = new MemoryLog();
        store = SqliteProfileStore.Open(folder, log);
        // The data question is answered, so the boot goes straight on to the arena.
        store.SetInt(StoreKeys.GdprConsent, 0);
        runtime = SkyRumbleGame.CreateRuntime(new GameSetup
        {
            Store = store,
            Log = log,
            Random = new SeededRandom(5),
            DeviceClock = new ManualDeviceClock(new DateTime(2025, 6, 1, 12, 0, 0)),
            DataFolder = folder,
        });
        runtime.Screen.Width = 540;
        runtime.Screen.Height = 960;
        host = new HeadlessHost(runtime);
        pad = new GamepadDriver(runtime);
        SkyRumbleGame.Boot(runtime);
        host.RunUntil(() => runtime.Ui.FindButton(Buttons.Settings) != null, ShowFrames, "the menu showing");
    }

    private GameManager Manager => runtime.Scenes.ActiveScene!.FindComponent<GameManager>()!;

    [Fact]
    public void The_dpad_walks_the_focus_to_the_settings_the_south_button_opens_them_and_the_east_button_leaves()
    {
        CloseWhatLiesOverTheMenu();
        Tap(PadButtons.Down);
        Assert.NotNull(pad.Focus.Focused);

        // Nothing of the match's mapping leaks into the menu: no steer, no roll key.
        Frame(PadButtons.LeftShoulder | PadButtons.Start, new Vector2(0.3f, 0f));
        Assert.Equal(Vector2.Zero, pad.Steer);
        Assert.True(pad.Keys.IsEmpty);
        Frame(PadButtons.None);

        var settings = runtime.Ui.FindButton(Buttons.Settings)!;
        WalkTo(settings);
        Tap(PadButtons.South);
        host.RunUntil(() => Manager.MenuSettings.IsOpen, ShowFrames, "the settings opening");
        Assert.Equal(1, settings.Clicks);

        // The focus comes along to the screen on top, and never stays on the covered menu.
        for (int i = 0; i < ShowFrames && pad.Focus.Focused?.Owner.GetComponentInParent<MenuSettings>() == null; i++) Frame(PadButtons.None);
        Assert.NotNull(pad.Focus.Focused?.Owner.GetComponentInParent<MenuSettings>());

        Tap(PadButtons.East);
        host.RunUntil(() => Manager.Screens.Top == Manager.MainMenu && !Manager.MenuSettings.IsOpen, ShowFrames, "the menu after the settings");
    }

    [Fact]
    public void In_a_match_the_stick_steers_the_shoulders_roll_south_loops_and_start_is_escape()
    {
        StartAMatch();

        Frame(PadButtons.None, new Vector2(0.6f, 0f));
        Assert.Equal(0.5f, pad.Steer.X, 0.0001f);
        Assert.Null(pad.Focus.Focused);
        Assert.True(Manager.Controls[0].Finger.Down);

        // The pad's part of a match frame allocates nothing, held or let go.
        var held = new GamepadState(new Vector2(0.7f, -0.4f), PadButtons.LeftShoulder | PadButtons.South);
        var idle = new GamepadState(Vector2.Zero, PadButtons.None);
        pad.Update(held);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) pad.Update(i % 2 == 0 ? held : idle);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Frame(PadButtons.LeftShoulder | PadButtons.RightShoulder | PadButtons.South | PadButtons.Start | PadButtons.East);
        Assert.Equal([Key.Q, Key.E, Key.Space, Key.Escape], pad.Keys.ToArray());
    }

    [Fact]
    public void On_the_pause_card_the_dpad_reaches_its_four_buttons_and_nothing_under_it_and_start_resumes()
    {
        StartAMatch();
        Tap(PadButtons.Start);
        Assert.True(Manager.ThePause.IsPaused);

        // Up and down the card, past both of its ends, and sideways: every stop is one of the card's own buttons.
        var reached = new HashSet<string>();
        foreach (var way in new[] { PadButtons.Down, PadButtons.Up, PadButtons.Up, PadButtons.Up, PadButtons.Up, PadButtons.Left, PadButtons.Right,
                     PadButtons.Down, PadButtons.Down, PadButtons.Down, PadButtons.Down, PadButtons.Right, PadButtons.Left })
        {
            Tap(way);
            var focused = pad.Focus.Focused;
            Assert.NotNull(focused);
            Assert.NotNull(focused.Owner.GetComponentInParent<GamePause>());
            reached.Add(focused.Name);
        }
        Assert.Equal(new HashSet<string> { Buttons.Sound, Buttons.Vibration, Buttons.Resume, Buttons.QuitGame }, reached);

        WalkTo(runtime.Ui.FindButton(Buttons.Resume)!);
        Tap(PadButtons.South);
        Assert.False(Manager.ThePause.IsPaused);
        Assert.Null(pad.Focus.Focused);

        // Start pauses and, on the card, resumes as Esc does.
        Tap(PadButtons.Start);
        Assert.True(Manager.ThePause.IsPaused);
        Tap(PadButtons.Start);
        Assert.False(Manager.ThePause.IsPaused);
    }

    private void StartAMatch()
    {
        CloseWhatLiesOverTheMenu();
        Tap(PadButtons.Down);
        WalkTo(runtime.Ui.FindButton(Buttons.StartGame)!);
        Tap(PadButtons.South);
        for (int i = 0; i < ShowFrames && !Manager.gameAlive; i++) Frame(PadButtons.None);
        Assert.True(Manager.gameAlive);
    }

    /// <summary>A launch may put a pop-up over the menu (the daily reward, the missions): the pad's back button closes it.</summary>
    private void CloseWhatLiesOverTheMenu()
    {
        for (int i = 0; i < MaxSteps && Manager.Screens.Top != Manager.MainMenu; i++)
        {
            Tap(PadButtons.East);
            host.RunFor(1f);
        }
        host.RunFor(3f);
    }

    /// <summary>Steps the focus towards the button, the d-pad way its centre lies, until the focus is on it.</summary>
    private void WalkTo(UiButton target)
    {
        for (int i = 0; i < MaxSteps && pad.Focus.Focused != target; i++)
        {
            var d = ButtonFocus.CenterOf(target) - ButtonFocus.CenterOf(pad.Focus.Focused!);
            Tap(MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? PadButtons.Right : PadButtons.Left) : (d.Y > 0 ? PadButtons.Up : PadButtons.Down));
        }
        Assert.Same(target, pad.Focus.Focused);
    }

    /// <summary>A press and its release, then the frames the pointer takes to finish a press it started.</summary>
    private void Tap(PadButtons button)
    {
        Frame(button);
        for (int i = 0; i < GamepadDriver.PRESS_HOLD_FRAMES + 1; i++) Frame(PadButtons.None);
    }

    /// <summary>One frame as the window host runs it: the pad's keys, pointer and stick become the game's input, then the UI is laid out.</summary>
    private void Frame(PadButtons held, Vector2 stick = default)
    {
        pad.Update(new GamepadState(stick, held));
        var input = host.Input;
        foreach (var key in Enum.GetValues<Key>()) input.KeyUp(key);
        foreach (var key in pad.Keys) input.KeyDown(key);
        input.Stick = pad.Steer;
        if (pad.DrivesPointer)
        {
            if (pad.PointerHeld) input.Press(pad.PointerPosition);
            else input.Release();
        }
        host.RunFrame();
        // The window lays the UI out as it draws each frame; the pad reads the focus from that layout.
        runtime.Ui.LayoutAll();
    }

    public void Dispose()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
