/*
 * Checks the strip behind the banner ad: when it is shown, where it lies, and that it follows the
 * player from scene to scene. The tests set the stored player state first and then launch, because
 * the manager decides about the banner as a scene starts. They compare three things that must
 * agree: the manager's BannerDisplayed, the strip object's active state and the network's
 * BannerShowing.
 */
using SkyRumble.Game.Core;
using SkyRumble.Game.Services;
using SkyRumble.Game.Tests.Support;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Tests.Services;

public class BannerStripTests
{
    /// <summary>
    /// Lays out the interface first, since the rectangles may be stale, then multiplies the canvas
    /// rectangle by the canvas scale to get screen pixels. Y is the lower edge and grows upwards.
    /// </summary>
    private static UiRect ScreenRect(SceneObject element, TestGame game)
    {
        game.Runtime.Ui.LayoutAll();
        return element.GetComponent<RectTransform>()!.CanvasRect.Scaled(element.GetComponentInParent<Canvas>()!.ScaleFactor);
    }

    [Fact]
    public void A_returning_players_banner_spans_the_bottom_of_the_screen_and_comes_along_into_the_next_scene()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.Launch();
        var ads = game.Advertising();
        Assert.True(ads.BannerDisplayed);
        var strip = ads.BannerBackground!;
        Assert.Same(game.Scene, strip.Scene);
        Assert.True(strip.ActiveInHierarchy);
        Assert.True(strip.FindDeep("LocalBanner")!.ActiveInHierarchy);

        var band = ScreenRect(strip.FindDeep("BannerBackground")!, game);
        float k = strip.GetComponent<Canvas>()!.ScaleFactor;
        Assert.Equal(0f, band.X, 0.01f);
        Assert.Equal(0f, band.Y, 0.01f);
        Assert.Equal(game.Runtime.Screen.Width, band.Width, 0.01f);
        // BannerHeight is in canvas units, so it is scaled by the same factor as the measured band
        // before the two are compared.
        Assert.Equal(AdvertisementManager.BannerHeight * k, band.Height, 0.01f);

        game.EnterArena(3);
        // The strip belongs to its scene and is destroyed with it. The manager lives on and has a
        // new strip in the new scene, so a reference to BannerBackground must not be kept across a
        // scene change.
        Assert.True(strip.IsDestroyed);
        Assert.Same(game.Scene, ads.BannerBackground!.Scene);
        Assert.True(ads.BannerBackground.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_first_start_and_a_player_who_bought_no_ads_see_no_banner_strip(bool firstStart, bool noAds)
    {
        using var game = new TestGame();
        if (!firstStart) game.AsReturningPlayer(1);
        if (noAds) game.Store.SetInt(StoreKeys.NoAds, 1);
        game.Launch();
        var ads = game.Advertising();
        Assert.False(ads.BannerDisplayed);
        // The strip object exists even when no banner is due; it is only switched off.
        Assert.False(ads.BannerBackground!.ActiveSelf);
        Assert.False(game.AdNetwork().BannerShowing);
    }

    [Fact]
    public void No_ads_bought_while_the_banner_is_up_takes_banner_and_strip_away_by_the_next_scene()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.Launch();
        // The setting changes while the banner is up, and the test looks for the effect only after
        // the next scene has been entered.
        game.Store.SetInt(StoreKeys.NoAds, 1);
        game.EnterArena(2);
        Assert.False(game.Advertising().BannerDisplayed);
        Assert.False(game.Advertising().BannerBackground!.ActiveSelf);
        Assert.False(game.AdNetwork().BannerShowing);
    }

    [Fact]
    public void Setting_the_banner_to_what_it_already_is_leaves_the_strip_alone()
    {
        using var game = new TestGame();
        game.AsReturningPlayer(1);
        game.Launch();
        var ads = game.Advertising();
        var strip = ads.BannerBackground!;

        // Switching the strip off behind the manager's back makes a repeated "true" visible: if
        // the setter acted on it, the strip would come back on. Going through false and then true
        // is a real change and does bring it back.
        strip.SetActive(false);
        ads.BannerDisplayed = true;
        Assert.False(strip.ActiveSelf);
        ads.BannerDisplayed = false;
        ads.BannerDisplayed = true;
        Assert.True(strip.ActiveSelf);

        // Hiding must take down both the strip and the network's own banner.
        ads.HideBanner(null);
        Assert.False(strip.ActiveSelf);
        Assert.False(game.AdNetwork().BannerShowing);
    }

    /// <summary>The strip covers the bottom of every screen: what the player presses must stay clear of it.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(960, 1280)]
    public void The_menus_buttons_stay_above_the_banner_strip(int width, int height)
    {
        using var game = new TestGame();
        // The size is set before the launch so that the menu is built and laid out for it.
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.AsReturningPlayer(1);
        game.Launch();
        game.LeaveLaunchMissions();
        var strip = ScreenRect(game.Advertising().BannerBackground!.FindDeep("BannerBackground")!, game);

        var buttons = new List<UiButton>();
        game.Scene.FindComponents(buttons);
        var shown = buttons.Where(b => b.Owner.ActiveInHierarchy).ToList();
        // Without this check the loop below would pass on an empty list.
        Assert.NotEmpty(shown);
        foreach (var b in shown)
            Assert.True(ScreenRect(b.Owner, game).Y >= strip.Top, $"{b.Name} reaches into the banner strip");
    }
}
