/*
 * Tests the settings screen inside a launched game: sound, vibration, flag, name, the no-ads
 * purchase, the privacy link and the way back. Each screen test builds a SettingsMenu, which
 * launches and waits for the menu, then opens the settings and presses buttons through the
 * pointer. Checks usually compare what the screen shows with what the store holds, because the two
 * change at different moments for some settings. Values the launch must see go in as presets or
 * through a shared data folder.
 */
using SkyRumble.Game.Content;
using SkyRumble.Game.Core;
using SkyRumble.Game.Screens;
using SkyRumble.Game.Services;
using SkyRumble.Game.Settings;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.Services;

namespace SkyRumble.Game.Tests.Settings;

public class SettingsScreenTests
{
    /// <summary>
    /// Index of the last flag, so there are 18; the stepping test checks this against the flags the
    /// screen has.
    /// </summary>
    private const int Last = 17;

    [Fact]
    public void A_fresh_profile_has_sound_and_vibration_on_the_first_flag_and_an_empty_name_field()
    {
        using var m = new SettingsMenu();
        m.Open();

        Assert.True(m.Screen.TheSound.currentEnabled);
        // Picture 1 stands for sound on and picture 0 for off, and just one of them may be active.
        Assert.True(m.Screen.TheSound.SoundsSprites[1].ActiveSelf && !m.Screen.TheSound.SoundsSprites[0].ActiveSelf);
        Assert.Equal(1f, m.Game.Runtime.Audio.MasterVolume);
        Assert.True(Haptic.hapticEnabled);
        Assert.All(m.Screen.TheHaptic.VibrationImages, image => Assert.True(image.ActiveSelf));
        Assert.Equal((0, 0), (m.Flag.currentFlagChoiceIndex, m.ShownFlag));
        Assert.Equal("", m.Screen.NameField.Text);
        Assert.True(m.Screen.NoAdsIAPButton.Interactable && m.Screen.NoAdsShiny.ActiveSelf);
    }

    [Theory]
    [InlineData(0, Buttons.Left, Last)]
    [InlineData(Last, Buttons.Right, 0)]
    [InlineData(5, Buttons.Left, 4)]
    [InlineData(5, Buttons.Right, 6)]
    public void The_flag_steps_round_and_is_written_only_when_the_settings_are_left(int stored, string arrow, int chosen)
    {
        // Written before the launch, so the game starts with this flag as the player's earlier
        // choice.
        using var m = new SettingsMenu(presets: (StoreKeys.FlagChoice, stored));
        m.Open();
        Assert.Equal(Last + 1, m.Flag.Flags.Length);

        m.Click(arrow);
        Assert.Equal((chosen, chosen), (m.Flag.currentFlagChoiceIndex, m.ShownFlag));
        // The picture has already changed here, but the store keeps the old flag until the back
        // arrow is pressed.
        Assert.Equal(stored, m.StoredFlag);

        m.Click(Buttons.ArrowBack);
        Assert.Equal(chosen, m.StoredFlag);
        m.RunUntilMenu();
    }

    /// <summary>A stored choice from beyond the flags (or below them) shows a flag that exists, and leaving keeps that one.</summary>
    [Theory]
    [InlineData(999, Last)]
    [InlineData(-3, 0)]
    public void A_stored_flag_outside_the_flags_is_clamped(int stored, int shown)
    {
        using var m = new SettingsMenu(presets: (StoreKeys.FlagChoice, stored));
        m.Open();
        Assert.Equal((shown, shown), (m.Flag.currentFlagChoiceIndex, m.ShownFlag));

        m.Click(Buttons.ArrowBack);
        // Leaving writes the clamped index, so 999 becomes 17 in the store and -3 becomes 0.
        Assert.Equal(shown, m.StoredFlag);
    }

    [Fact]
    public void Sound_off_silences_the_master_volume_and_stays_off_at_the_next_launch()
    {
        // Both launches use this folder. The first game is disposed before the second starts, so
        // the second can know the choice only from what was kept there.
        string folder = Directory.CreateTempSubdirectory("sky-rumble-settings-").FullName;
        using (var m = new SettingsMenu(folder))
        {
            m.Open();
            m.Click(Buttons.Sound);
            Assert.False(m.Screen.TheSound.currentEnabled);
            Assert.Equal(0f, m.Game.Runtime.Audio.MasterVolume);
            // The fallback is 1, the opposite of what is expected, so a key that was never written
            // fails the check. The later read uses 0 for the same reason.
            Assert.Equal(0, m.Game.Store.GetInt(StoreKeys.SoundEnabled, 1));
            Assert.True(m.Screen.TheSound.SoundsSprites[0].ActiveSelf && !m.Screen.TheSound.SoundsSprites[1].ActiveSelf);
        }

        using (var later = new SettingsMenu(folder))
        {
            // Checked before the settings are opened: the launch itself has to apply the stored
            // choice.
            Assert.Equal(0f, later.Game.Runtime.Audio.MasterVolume);
            later.Open();
            Assert.False(later.Screen.TheSound.currentEnabled);

            later.Click(Buttons.Sound);
            Assert.Equal(1f, later.Game.Runtime.Audio.MasterVolume);
            Assert.Equal(1, later.Game.Store.GetInt(StoreKeys.SoundEnabled, 0));
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Vibration_off_stops_every_vibration_and_on_again_gives_a_medium_one()
    {
        using var m = new SettingsMenu();
        m.Open();
        m.Click(Buttons.Vibration);
        // Counted after the switch-off press, so whatever vibrated up to then does not disturb the
        // comparison below.
        int light = m.Haptics.Light, medium = m.Haptics.Medium;

        Assert.False(Haptic.hapticEnabled);
        Assert.Equal(0, m.Game.Store.GetInt(StoreKeys.HapticEnabled, 1));
        Assert.All(m.Screen.TheHaptic.VibrationImages, image => Assert.False(image.ActiveSelf));
        m.Click(Buttons.Right);
        // Asks for a vibration directly, so the check covers the manager's own path as well as a
        // button press.
        m.Manager.DoHaptic(6);
        Assert.Equal((light, medium, 0), (m.Haptics.Light, m.Haptics.Medium, m.Haptics.Heavy));

        m.Click(Buttons.Vibration);
        Assert.True(Haptic.hapticEnabled);
        Assert.Equal(medium + 1, m.Haptics.Medium);
    }

    [Fact]
    public void Nothing_vibrates_before_the_menu_has_read_the_setting()
    {
        using var game = new TestGame();
        // The flag is static and is read here between building the game and launching it; it turns
        // true only once the menu is up.
        Assert.False(Haptic.hapticEnabled);
        game.Launch();
        game.RunUntilMenuCounted();
        Assert.True(Haptic.hapticEnabled);
    }

    [Fact]
    public void No_ads_bought_from_the_settings_greys_the_button_there_and_a_second_report_changes_nothing()
    {
        using var m = new SettingsMenu();
        m.Open();
        // Pressed by its object, not by name, because the menu beneath has a button with the same
        // name.
        m.Click(m.Screen.NoAdsIAPButton.Owner);
        Assert.NotNull(m.Store.Asking);
        m.Click(Buttons.ConfirmPurchase);
        m.Game.Host.RunFrames(2);

        Assert.True(GameManager.NO_ADS_ENABLED);
        Assert.Equal(1, m.Game.Store.GetInt(StoreKeys.NoAds));
        AssertNoAdsDone(m);
        Assert.False(m.Manager.No_Ads_Button.ActiveSelf);
        // Taken after the real purchase, so the repeated report below must leave the count
        // unchanged.
        int sounds = m.Manager.ThePurchaseHandler.IAPSound.PlayCount;

        m.Manager.ThePurchaseHandler.OnPurchaseCompleted(m.Store.Product(ProductIds.NoAds)!, new PurchaseReceipt("again", "again"));
        Assert.Equal(sounds, m.Manager.ThePurchaseHandler.IAPSound.PlayCount);
        Assert.Equal(1, m.Game.Log.Lines.Count(l => l.Message == "no ads granted"));
        AssertNoAdsDone(m);

        // A press on the greyed button must not bring up the purchase question again.
        m.Click(m.Screen.NoAdsIAPButton.Owner);
        Assert.Null(m.Store.Asking);
    }

    [Theory]
    [InlineData(StoreKeys.NoAds)]
    [InlineData(StoreKeys.Vip)]
    public void With_the_ads_already_gone_the_settings_open_with_the_no_ads_button_done(string key)
    {
        using var m = new SettingsMenu();
        // Set after the launch but before opening, so the settings must read these flags as they
        // come up. Either one alone is enough to finish the button.
        if (key == StoreKeys.NoAds) GameManager.NO_ADS_ENABLED = true;
        else GameManager.VIP_MODE_ENABLED = true;
        m.Open();
        AssertNoAdsDone(m);
    }

    /// <summary>
    /// The privacy policy is a link of the data question the privacy button brings back; it opens in the browser, and
    /// where no browser can open it, its address is shown on screen for a while.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_privacy_policy_opens_its_address_in_the_browser_or_shows_it(bool noBrowser)
    {
        using var m = new SettingsMenu();
        m.Game.Browser.Refuses = noBrowser;
        m.Open();
        m.Click(Buttons.PrivacyPolicy);
        m.Click(Buttons.ConsentPolicy);
        string address = m.Game.Runtime.Services.Get<ServiceSettings>().PrivacyPolicyAddress;
        // The address is recorded even when the browser refuses, so this holds for both rows.
        Assert.Equal(new[] { address }, m.Game.Browser.Opened);
        Assert.Same(m.Screen, m.Manager.Screens.Top);

        var notice = m.Game.Scene.Find(LinkNoticeBuilder.NAME)!;
        Assert.Equal(noBrowser, notice.ActiveInHierarchy);
        if (!noBrowser) return;
        Assert.Equal(NoticedBrowser.NOTICE + address, notice.GetComponent<Toast>()!.Line.Text);
        // Seconds turned into frames at 60 a second, with five more as a margin.
        m.Game.Host.RunFrames((int)(Toast.SHOWN_FOR * 60) + 5);
        Assert.False(notice.ActiveInHierarchy);
    }

    /// <summary>Esc leaves as the back arrow does, once: a second press, or an arrow on the way out, does nothing.</summary>
    [Fact]
    public void Esc_goes_back_once_keeping_the_flag_and_the_menu_returns_after_a_moment()
    {
        using var m = new SettingsMenu();
        m.Open();
        m.Click(Buttons.Right);
        // Taken after the flag press, so the one extra light vibration expected below belongs to
        // Esc alone.
        int light = m.Haptics.Light;

        m.Game.Host.Input.Tap(Key.Escape);
        m.Game.Host.RunFrame();
        Assert.True(m.Screen.backArrowPressed);
        Assert.False(m.Screen.Owner.ActiveSelf);
        // The settings are hidden but still top of the stack until the menu takes over. The
        // presses below fall into that gap.
        Assert.Same(m.Screen, m.Manager.Screens.Top);
        // Called directly because the hidden buttons can no longer be clicked. If this one
        // counted, the stored flag would be 2 and not 1.
        m.Flag.OnButtonClick(Buttons.Right);
        m.Screen.OnButtonClicked(Buttons.ArrowBack);

        Assert.Equal(1, m.StoredFlag);
        Assert.Equal(light + 1, m.Haptics.Light);
        m.RunUntilMenu();
        Assert.False(m.Manager.mainMenuHidden);
    }

    [Fact]
    public void The_name_field_shows_the_stored_name()
    {
        using var m = new SettingsMenu();
        m.Game.Store.SetString(StoreKeys.PlayerName, "Maverick");
        // The game is already running, so the menu's field is set along with the store. The test
        // does not tell which of the two the settings read.
        m.Manager.NameField.Text = "Maverick";
        m.Open();
        Assert.Equal("Maverick", m.Screen.NameField.Text);
    }

    /// <summary>A name typed in the settings is kept by the menu's rule, and both name fields show what was kept.</summary>
    [Theory]
    [InlineData("Ace", "Ace", "Ace")]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklm", "abcdefghijklm")]
    [InlineData("   ", PlayerName.DEFAULT, "")]
    public void A_name_typed_in_the_settings_follows_the_menus_rule(string typed, string stored, string shown)
    {
        using var m = new SettingsMenu();
        m.Open();
        m.Click(m.Screen.NameField.Owner);
        Assert.True(m.Screen.NameField.IsFocused);
        m.Game.Host.Input.Type(typed);
        // Lets the typed text reach the field before Enter ends the editing.
        m.Game.Host.RunFrames(2);
        m.Game.Host.Input.Tap(Key.Enter);
        m.Game.Host.RunFrame();

        Assert.False(m.Screen.NameField.IsFocused);
        // Of 20 letters the first 13, a to m, are kept. Three spaces store the default name, while
        // both fields show nothing.
        Assert.Equal(stored, m.Game.Store.GetString(StoreKeys.PlayerName));
        Assert.Equal((shown, shown), (m.Screen.NameField.Text, m.Manager.NameField.Text));
    }

    /// <summary>Ctrl+V pastes the clipboard into the field, without its line break, and the menu's rule cuts what is too long.</summary>
    [Fact]
    public void A_name_pasted_with_ctrl_v_is_kept_by_the_same_rule()
    {
        using var m = new SettingsMenu();
        m.Game.Runtime.Services.Get<IClipboard>().SetText("王牌飞行员\nMaverick Ace");
        m.Open();
        m.Click(m.Screen.NameField.Owner);
        var input = m.Game.Host.Input;
        input.KeyDown(Key.Control);
        // Control stays down until the frames below have run, so V is taken as a paste and not as
        // a letter.
        input.Tap(Key.V);
        m.Game.Host.RunFrames(2);
        input.KeyUp(Key.Control);
        input.Tap(Key.Enter);
        m.Game.Host.RunFrame();

        // Five characters and the eight of "Maverick" make 13 once the line break is gone, so the
        // space and "Ace" are cut.
        Assert.Equal("王牌飞行员Maverick", m.Game.Store.GetString(StoreKeys.PlayerName));
    }

    private static void AssertNoAdsDone(SettingsMenu m)
    {
        Assert.Equal(m.Screen.GrayButtonColor, m.Screen.NoAdsImage.Color);
        Assert.False(m.Screen.NoAdsShiny.ActiveSelf);
        Assert.False(m.Screen.NoAdsIAPButton.Interactable);
    }
}
