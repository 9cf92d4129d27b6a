/*
 * Checks the pause during a match: what it freezes, what its card can change and how it ends.
 * InMatch brings a game one second into a match; the tests then pause by Esc, by the button or by
 * the app going away, run frames and compare the world with what it was before. Two tests cover
 * the time outside a match, when Esc must not pause and the pause button must be hidden. Store
 * settings have to be passed to InMatch, which writes them before the arena is entered.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Settings;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Input;

namespace SkyRumble.Game.Tests.Core;

public class PauseTests
{
    /// <summary>
    /// Two seconds at 60 frames a second, longer than the half-second routine used below, so a
    /// routine that kept running would be caught.
    /// </summary>
    private const int HeldFrames = 120;

    private static TestGame InMatch(out GameManager gm, params (string Key, int Value)[] presets)
    {
        var game = new TestGame();
        game.AsReturningPlayer(1);
        foreach (var (key, value) in presets) game.Store.SetInt(key, value);
        game.EnterArena(1);
        game.StartMatch();
        // A second of play sets the planes moving, so unchanged positions after a pause mean that
        // it held them.
        game.Host.RunFor(1f);
        gm = game.GameManager;
        return game;
    }

    /// <summary>What moves while the match runs: the clock, a bot's and the player's positions.</summary>
    private static (float Clock, System.Numerics.Vector3 Bot, System.Numerics.Vector3 Player) Motion(GameManager gm) =>
        (gm.Clock.timer, gm.Airplanes[1].Transform.Position, gm.Airplanes[0].Transform.Position);

    [Theory]
    [InlineData("esc")]
    [InlineData("button")]
    public void A_pause_holds_the_clock_the_planes_and_the_routines_until_resumed(string how)
    {
        using var game = InMatch(out var gm);
        var shown = game.Scene.Create("ShownLater");
        shown.SetActive(false);
        // Due after half a second of game time, this stands for any routine under way. It must not
        // finish during the held frames, only after the match resumes.
        gm.StartRoutine(gm.ShowObjectAfter(0.5f, shown, false, false));

        if (how == "esc") game.Host.Input.Tap(Key.Escape);
        else game.Host.Input.ClickButton(Buttons.Pause);
        Assert.True(gm.ThePause.IsPaused);
        Assert.True(gm.ThePause.Overlay.ActiveInHierarchy);
        Assert.True(game.Log.Contains(GamePause.PausedLine));

        var before = Motion(gm);
        game.Host.RunFrames(HeldFrames);
        // Exact equality is intended: not one frame may move the clock or a plane.
        Assert.Equal(before, Motion(gm));
        Assert.False(shown.ActiveSelf);
        Assert.True(gm.gameAlive);

        if (how == "esc") game.Host.Input.Tap(Key.Escape);
        else game.Host.Input.ClickButton(Buttons.Resume);
        Assert.False(gm.ThePause.IsPaused);
        Assert.False(gm.ThePause.Overlay.ActiveInHierarchy);
        Assert.True(game.Log.Contains(GamePause.ResumedLine));
        // The frame of the press may already step on; the clock goes on from where it stood, not from where it would be.
        Assert.InRange(gm.Clock.timer, before.Clock - 3f / 60f, before.Clock);

        // Slightly longer than the routine's whole delay, so it must have finished by now, however
        // little of it had run before the pause.
        game.Host.RunFor(0.6f);
        Assert.True(shown.ActiveSelf);
        Assert.NotEqual(before.Bot, gm.Airplanes[1].Transform.Position);
        Assert.True(gm.Clock.timer < before.Clock - 0.5f);
    }

    [Fact]
    public void Esc_in_the_menu_is_still_the_back_button_and_pauses_nothing()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(1);
        game.LeaveLaunchMissions();
        var gm = game.GameManager;
        game.Host.Input.ClickButton(Buttons.Settings);
        game.Host.RunUntil(() => gm.MenuSettings.Owner.ActiveSelf, 60 * 2, "the settings");

        game.Host.Input.Tap(Key.Escape);
        game.Host.RunUntil(() => gm.MainMenu.Owner.ActiveSelf && !gm.MenuSettings.Owner.ActiveSelf, 60 * 2, "the menu after Esc");
        Assert.False(gm.ThePause.IsPaused);
        // A normal time scale shows that nothing was frozen, besides the pause flag being off.
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(game.Log.Contains(GamePause.PausedLine));
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void The_app_going_away_pauses_and_mutes_and_coming_back_gives_the_sound_setting_back_but_stays_paused(int soundSetting, float volumeBack)
    {
        using var game = InMatch(out var gm, (StoreKeys.SoundEnabled, soundSetting));
        game.Runtime.SetPaused(true);
        Assert.True(gm.ThePause.IsPaused && gm.ThePause.Away);
        Assert.True(gm.ThePause.Overlay.ActiveInHierarchy);
        // Going away mutes the master volume only. The saved setting is left as it was, as the
        // last check confirms, and it decides the volume on return: 1 brings back full sound, 0
        // stays silent.
        Assert.Equal(0f, game.Runtime.Audio.MasterVolume);

        float clock = gm.Clock.timer;
        game.Host.RunFrames(HeldFrames);
        game.Runtime.SetPaused(false);
        game.Host.RunFrames(HeldFrames);
        Assert.Equal(volumeBack, game.Runtime.Audio.MasterVolume);
        Assert.True(gm.ThePause.IsPaused);
        // Frames ran both while away and after coming back, yet the clock must not move until the
        // player resumes.
        Assert.Equal(clock, gm.Clock.timer);
        Assert.Equal(soundSetting, game.Store.GetInt(StoreKeys.SoundEnabled, 1));
    }

    [Fact]
    public void The_cards_switches_change_the_settings_as_the_settings_screen_does()
    {
        using var game = InMatch(out var gm);
        game.Host.Input.Tap(Key.Escape);

        game.Host.Input.ClickButton(Buttons.Sound);
        // The default of 1 makes a missing key read as on, so getting 0 here proves that the click
        // saved the setting.
        Assert.Equal(0, game.Store.GetInt(StoreKeys.SoundEnabled, 1));
        Assert.Equal(0f, game.Runtime.Audio.MasterVolume);
        Assert.True(gm.ThePause.TheSound.SoundsSprites[0].ActiveSelf);
        game.Host.Input.ClickButton(Buttons.Sound);
        Assert.Equal(1, game.Store.GetInt(StoreKeys.SoundEnabled, 1));
        Assert.Equal(1f, game.Runtime.Audio.MasterVolume);

        game.Host.Input.ClickButton(Buttons.Vibration);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.HapticEnabled, 1));
        // The live flag must follow the stored value at once, without leaving the pause.
        Assert.False(Haptic.hapticEnabled);
        Assert.True(gm.ThePause.IsPaused);
    }

    [Fact]
    public void Swipes_over_the_card_neither_roll_nor_loop_the_paused_plane()
    {
        using var game = InMatch(out var gm);
        game.Host.Input.Tap(Key.Escape);
        var player = gm.Controls[0];
        int rolls = player.BarrelRolls;
        var centre = new System.Numerics.Vector2(game.Runtime.Screen.Width / 2f, game.Runtime.Screen.Height / 2f);
        // One drag goes sideways and one along the other axis, covering the two swipes that could
        // start a roll or a loop.
        game.Host.Input.Drag(centre, centre + new System.Numerics.Vector2(300f, 0f), 3);
        game.Host.Input.Release();
        game.Host.Input.Drag(centre, centre + new System.Numerics.Vector2(0f, 300f), 3);
        game.Host.Input.Release();
        game.Host.RunFrames(2);

        Assert.Equal(rolls, player.BarrelRolls);
        Assert.False(player.currentLoop);
        game.Host.Input.ClickButton(Buttons.Resume);
        // The check is repeated after resuming because a swipe remembered during the pause would
        // only act once the plane flies again.
        game.Host.RunFrames(30);
        Assert.Equal(rolls, player.BarrelRolls);
        Assert.False(player.currentLoop);
    }

    [Fact]
    public void Quit_game_asks_the_host_to_close()
    {
        using var game = InMatch(out _);
        game.Host.Input.Tap(Key.Escape);
        Assert.False(game.Runtime.QuitRequested);
        game.Host.Input.ClickButton(Buttons.QuitGame);
        // The click only raises a request on the runtime, so the game object can still be read
        // here; closing is left to the host.
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void The_pause_button_shows_only_while_the_match_runs()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.EnterArena(1);
        var gm = game.GameManager;
        Assert.False(gm.Hud.PauseButton.ActiveInHierarchy);
        game.StartMatch();
        Assert.True(gm.Hud.PauseButton.ActiveInHierarchy);
        game.Host.RunUntil(() => !gm.gameAlive, 60 * 60, "the end of the match");
        Assert.False(gm.Hud.PauseButton.ActiveInHierarchy);
        // With the match over, Esc must no longer pause, just as the button is no longer offered.
        game.Host.Input.Tap(Key.Escape);
        Assert.False(gm.ThePause.IsPaused);
    }
}
